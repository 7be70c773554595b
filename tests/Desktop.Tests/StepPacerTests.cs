namespace YokaiBlade.Desktop.Tests;

public class StepPacerTests
{
    private const double Period = 1.0 / 60.0;

    [Fact]
    public void Steps_keep_a_steady_grid_even_when_each_one_runs_a_little_late()
    {
        var pacer = new StepPacer(Period);
        Assert.Equal(0, pacer.SleepMilliseconds(0));
        pacer.Stepped(10.0);
        // Woken 0.9 ms late each time: the next step is still due on the grid, not a period after the late one.
        for (int i = 1; i <= 100; i++) pacer.Stepped(10.0 + i * Period + 0.0009);
        Assert.Equal(16, pacer.SleepMilliseconds(10.0 + 100 * Period + 0.0009));
        Assert.Equal(1, pacer.SleepMilliseconds(10.0 + 101 * Period - 0.0002));
        Assert.Equal(0, pacer.SleepMilliseconds(10.0 + 101 * Period + 0.0001));
    }

    [Fact]
    public void A_step_more_than_a_period_late_starts_a_new_grid_instead_of_hurrying()
    {
        var pacer = new StepPacer(Period);
        pacer.Stepped(1.0);
        pacer.Stepped(1.5);
        Assert.Equal(17, pacer.SleepMilliseconds(1.5));
    }
}
