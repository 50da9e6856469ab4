using Busway.Platform;
using Busway.Progress;

namespace Busway.Level;

/// <summary>
/// Says so when an achievement unlocks: the note shows the achievement's title for a few seconds
/// of real time, one achievement after another.
/// </summary>
public sealed class AchievementNote : Component
{
    public const float Seconds = 3f;

    /// <summary>The note itself, hidden between achievements, and its text.</summary>
    public GameObject Note = null!;
    public Text Title = null!;

    private float _left;

    protected override void Update()
    {
        if (_left > 0)
        {
            _left -= Time.UnscaledDeltaTime;
            if (_left > 0) return;
            Note.SetActive(false);
        }
        if (Achievements.TakeFresh() is not { } next) return;
        Title.Content = next.Title;
        Note.SetActive(true);
        _left = Seconds;
    }
}
