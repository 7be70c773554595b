namespace YokaiBlade.Platform;

/// <summary>One test of a transition against a parameter.</summary>
public sealed class AnimatorCondition
{
    public AnimatorConditionMode mode;
    public string parameter;
    public float threshold;

    // Position of the parameter in the controller, found when the controller is prepared; -1 when missing.
    internal int parameterIndex = -1;

    public AnimatorCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        this.mode = mode;
        this.threshold = threshold;
        this.parameter = parameter;
    }

    public override string ToString() => $"{parameter} {mode} {threshold}";
}
