using Busway.Menu;
using Busway.Platform;

namespace Busway.Tests.Menu;

public class MenuNavigationTests
{
    [Fact]
    public void ProbeTour()
    {
        using var m = new MenuRun();
        var log = new List<string>();
        void Do(Key k) { m.Key(k); log.Add(k + ":" + m.Current + "/" + m.FocusedName); }
        Do(Key.Enter); Do(Key.Enter); Do(Key.Escape); Do(Key.Down); Do(Key.Enter); Do(Key.D); Do(Key.Enter); Do(Key.Escape); Do(Key.Escape);
        Do(Key.Down); Do(Key.Down); Do(Key.Enter);
        Do(Key.Up); Do(Key.Enter);
        log.Add("dialog:" + GameObject.FindObjectOfType<DatePickerDialog>()!.IsShowing);
        Do(Key.Right); Do(Key.Enter);
        Do(Key.Escape); Do(Key.Escape); Do(Key.Down); Do(Key.Enter); Do(Key.Down); Do(Key.Down); Do(Key.Down); Do(Key.Down); Do(Key.Enter);
        Assert.Fail(string.Join(" | ", log));
    }
}
