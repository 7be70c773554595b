namespace YokaiBlade.Platform;

/// <summary>The device's local date; tests set <see cref="Source"/>.</summary>
public sealed class LocalDate
{
    internal LocalDate(Func<DateTime>? source) => Source = source;

    public Func<DateTime>? Source { get; set; }

    public DateTime Now => Source?.Invoke() ?? DateTime.Now;

    public DateTime Today => Now.Date;
}
