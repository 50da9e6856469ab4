namespace Busway.Platform;

/// <summary>The player as the platform's game services know them.</summary>
public interface ILocalUser
{
    bool Authenticated { get; }

    /// <summary>The player's name once signed in; empty before.</summary>
    string UserName { get; }

    /// <summary>The player's profile picture once signed in, if they have one.</summary>
    Texture2D? Image { get; }

    /// <summary>Signs the player in; the completion runs on the main thread, in a later frame, with whether it worked.</summary>
    void Authenticate(Action<bool> done);
}
