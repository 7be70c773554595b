namespace YokaiBlade.Game.Content.Audio.Synthesis;

/// <summary>
/// Small room: four damped feedback combs in parallel, then two allpasses in series. Enough
/// to give a clang or a chime a space without a long tail.
/// </summary>
public static class Reverb
{
    // Mutually prime lengths at 44.1 kHz so the combs' echoes do not line up into a buzz.
    private static readonly int[] CombLengths = { 1116, 1277, 1422, 1557 };
    private static readonly int[] AllpassLengths = { 556, 341 };
    // Sets the tail of a middle-sized room at about the level of the dry sound when wet is 1.
    private const float InputGain = 0.15f;

    /// <summary>
    /// Adds the room to <paramref name="buffer"/> in place. Leave silence at the end for the tail.
    /// </summary>
    /// <param name="size">0..1, longer decay for larger rooms.</param>
    /// <param name="damp">0..1, how fast the highs die in the tail.</param>
    /// <param name="wet">Level of the room against the dry sound.</param>
    public static void Apply(float[] buffer, float size, float damp, float wet)
    {
        int n = buffer.Length;
        var room = new float[n];
        float feedback = 0.7f + 0.28f * Math.Clamp(size, 0f, 1f);
        float d = Math.Clamp(damp, 0f, 1f) * 0.5f;
        for (int c = 0; c < CombLengths.Length; c++)
        {
            var line = new float[CombLengths[c]];
            int k = 0;
            float lp = 0f;
            for (int i = 0; i < n; i++)
            {
                float y = line[k];
                lp = y * (1f - d) + lp * d;
                line[k] = buffer[i] * InputGain + lp * feedback;
                if (++k == line.Length) k = 0;
                room[i] += y;
            }
        }
        for (int a = 0; a < AllpassLengths.Length; a++)
        {
            var line = new float[AllpassLengths[a]];
            int k = 0;
            for (int i = 0; i < n; i++)
            {
                float delayed = line[k];
                float x = room[i];
                line[k] = x + delayed * 0.5f;
                room[i] = delayed - x;
                if (++k == line.Length) k = 0;
            }
        }
        for (int i = 0; i < n; i++) buffer[i] += room[i] * wet;
    }
}
