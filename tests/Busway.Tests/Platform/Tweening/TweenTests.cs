/*
 * Drives a slider from 20 to 100 with Tween.Value and checks its value, callback and end state as
 * TestEngine advances the game by set amounts of time. The engine must exist before the slider and
 * tween are made, and nothing moves until RunSeconds is called.
 */
using Busway.Platform;
using Busway.Tests.Support;

namespace Busway.Tests.Platform.Tweening;

/// <summary>Tweens run on scaled game time, ease out by default, land on their target and call back once.</summary>
public class TweenTests
{
    private static Slider NewSlider()
    {
        var slider = new GameObject("Gauge").AddComponent<Slider>();
        slider.MaxValue = 100;
        slider.Value = 20;
        return slider;
    }

    [Fact]
    public void EasesOutToTheTargetOverItsDurationAndCallsBackOnce()
    {
        using var t = new TestEngine();
        var slider = NewSlider();
        var calls = 0;
        var tween = Tween.Value(slider, 100, 4).OnComplete(() => calls++);
        // At half time ease-out quad gives 1 - 0.5² = 0.75, so the value is near 20 + 80 * 0.75 =
        // 80; a linear tween would be at 60.
        t.RunSeconds(2);
        // Ease-out quad is three quarters of the way at half time.
        Assert.InRange(slider.Value, 78, 82);
        // This stops at 3.9 s, just short of the end, and the next run passes it at 4.05 s.
        t.RunSeconds(1.9f);
        Assert.Equal(0, calls);
        t.RunSeconds(0.15f);
        Assert.Equal(100, slider.Value);
        Assert.Equal(1, calls);
        Assert.True(tween.IsComplete);
        t.RunSeconds(1);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void StandsStillWhileTimeIsStoppedAndEndsWithItsTarget()
    {
        using var t = new TestEngine();
        var slider = NewSlider();
        var completed = false;
        var tween = Tween.Value(slider, 100, 1).SetEase(Ease.Linear).OnComplete(() => completed = true);
        t.RunSeconds(0.5f);
        var halfway = slider.Value;
        Time.TimeScale = 0;
        t.RunSeconds(3);
        Assert.Equal(halfway, slider.Value);
        Time.TimeScale = 1;
        // Destroying the target halfway must kill the tween without running its completion
        // callback.
        GameObject.DestroyImmediate(slider.GameObject);
        t.RunSeconds(1);
        Assert.True(tween.IsKilled);
        Assert.False(completed);
    }
}
