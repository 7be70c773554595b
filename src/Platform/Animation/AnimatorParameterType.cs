namespace YokaiBlade.Platform;

/// <summary>Kind of an animator parameter. A trigger is a bool that the transition using it clears.</summary>
public enum AnimatorParameterType
{
    Float = 1,
    Int = 3,
    Bool = 4,
    Trigger = 9,
}
