/*
 * Supplies the sortingLayer values for the world's renderers, where the larger number draws in
 * front: Effects at 8 covers Characters at 6.
 */
namespace YokaiBlade.Game.Content;

/// <summary>Drawing bands of the world, back to front.</summary>
public static class Sorting
{
    public const int Sky = 0;
    public const int Far = 1;
    public const int Mid = 2;
    public const int Near = 3;
    public const int Ground = 4;
    public const int Props = 5;
    public const int Characters = 6;
    public const int Hero = 7;
    public const int Effects = 8;
    public const int Front = 9;
}
