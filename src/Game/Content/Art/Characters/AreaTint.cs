namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// The colours a demon kind takes when it walks in a later area: the same body, repainted through
/// a colour matrix towards that area's palette (bamboo jade and straw, volcano basalt and ember).
/// </summary>
public static class AreaTint
{
    public const string Bamboo = "bamboo";
    public const string Volcano = "volcano";

    /// <summary>The kind's name in an area ("forest" in the bamboo is "forest_bamboo").</summary>
    public static string Kind(string kind, string area) => kind + "_" + area;

    public static float[] Matrix(string area) => area switch
    {
        // Greens turn to young jade and straw; a little lighter, as the bamboo light is.
        Bamboo => Multiply(Hue(-32f), Scale(1.06f, 1.08f, 0.92f, 0.02f)),
        // Basalt and embers: colour drained, reds kept hot, the rest sunk into charcoal.
        Volcano => new float[]
        {
            0.85f, 0.25f, 0.10f, 0, 0.03f,
            0.22f, 0.42f, 0.06f, 0, 0,
            0.16f, 0.10f, 0.36f, 0, 0,
            0, 0, 0, 1, 0,
        },
        _ => Scale(1f, 1f, 1f, 0f),
    };

    /// <summary>Channel gains and a lift (0..1 of full brightness).</summary>
    private static float[] Scale(float r, float g, float b, float add) => new float[]
    {
        r, 0, 0, 0, add,
        0, g, 0, 0, add,
        0, 0, b, 0, add,
        0, 0, 0, 1, 0,
    };

    /// <summary>A turn of hue about the grey axis, keeping brightness.</summary>
    private static float[] Hue(float degrees)
    {
        float a = degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        const float lr = 0.213f, lg = 0.715f, lb = 0.072f;
        return new float[]
        {
            lr + c * (1 - lr) + s * -lr, lg + c * -lg + s * -lg, lb + c * -lb + s * (1 - lb), 0, 0,
            lr + c * -lr + s * 0.143f, lg + c * (1 - lg) + s * 0.140f, lb + c * -lb + s * -0.283f, 0, 0,
            lr + c * -lr + s * -(1 - lr), lg + c * -lg + s * lg, lb + c * (1 - lb) + s * lb, 0, 0,
            0, 0, 0, 1, 0,
        };
    }

    /// <summary>The matrix that applies <paramref name="first"/> and then <paramref name="then"/>.</summary>
    private static float[] Multiply(float[] first, float[] then)
    {
        var m = new float[20];
        for (int row = 0; row < 4; row++)
        {
            for (int col = 0; col < 5; col++)
            {
                float v = col == 4 ? then[row * 5 + 4] : 0f;
                for (int k = 0; k < 4; k++) v += then[row * 5 + k] * first[k * 5 + col];
                m[row * 5 + col] = v;
            }
        }
        return m;
    }
}
