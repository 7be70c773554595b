namespace YokaiBlade.Platform;

/// <summary>
/// Test of a transition condition. If/IfNot read bools and triggers (a number counts as true when
/// not zero); Greater/Less/Equals/NotEqual compare ints and floats (a bool counts as 0 or 1).
/// </summary>
public enum AnimatorConditionMode
{
    If = 1,
    IfNot = 2,
    Greater = 3,
    Less = 4,
    Equals = 6,
    NotEqual = 7,
}
