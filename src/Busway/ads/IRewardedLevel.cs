namespace Busway.Ads;

/// <summary>A level that a watched rewarded video continues. The level controller provides it and registers itself as it wakes.</summary>
public interface IRewardedLevel
{
    void TakeRewardOfVideo();
}
