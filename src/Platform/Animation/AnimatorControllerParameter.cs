/*
 * Turns one float default into the starting value that fits the parameter's kind, leaving the
 * other two at zero or false, and hashes the name once.
 */
namespace YokaiBlade.Platform;

/// <summary>A named input of a controller with its starting value.</summary>
public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        this.name = name;
        this.type = type;
        defaultFloat = type == AnimatorParameterType.Float ? defaultValue : 0f;
        defaultInt = type == AnimatorParameterType.Int ? (int)defaultValue : 0;
        // The pattern covers both kinds before && applies, so 0.5 gives true for a Bool or a
        // Trigger.
        defaultBool = type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger && defaultValue != 0f;
        nameHash = Animator.StringToHash(name);
    }

    public string name { get; }
    public AnimatorParameterType type { get; }
    public int nameHash { get; }
    public float defaultFloat { get; }
    public int defaultInt { get; }
    public bool defaultBool { get; }
}
