/*
 * Paints a full-screen animated scene with a notice, a countdown and a close button, and tells
 * whether a point lies on that button. Draw keeps no state: all motion is computed from the
 * elapsed seconds, so the same time gives the same picture. Shapes are laid down from back to
 * front, so the order of the calls decides what covers what. Drawing and hit testing share one
 * rectangle, so the button moves in both when that changes.
 */
using Microsoft.Xna.Framework;
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop;

/// <summary>
/// The stand-in clip painted over everything while a rewarded video plays: a night sky with
/// drifting clouds and a bouncing lantern, a countdown, and a close button.
/// </summary>
public sealed class AdOverlay
{
    public const string NoticeEnglish = "Sponsored clip (stand-in) — nothing is collected or contacted";
    public const string NoticeVietnamese = "Đoạn quảng cáo (thay thế) — không thu thập hay liên lạc gì cả";

    /// <summary>The close button, canvas pixels.</summary>
    public static readonly Rectangle CloseButton = new(1280 - 84, 24, 60, 60);

    /// <summary>
    /// Ready-made strings, indexed by the seconds left, avoid formatting a number each frame.
    /// </summary>
    private static readonly string[] Countdown = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };
    private static readonly System.Numerics.Vector4 White = new(1, 1, 1, 1);
    private static readonly System.Numerics.Vector4 Gold = new(1f, 0.84f, 0.45f, 1f);

    /// <summary>
    /// All four edges count as hits, so x from 1196 to 1256 and y from 24 to 84 are accepted.
    /// Rectangle.Contains would leave out the right and bottom edges.
    /// </summary>
    public static bool HitsClose(System.Numerics.Vector2 canvas) =>
        canvas.X >= CloseButton.Left && canvas.X <= CloseButton.Right && canvas.Y >= CloseButton.Top && canvas.Y <= CloseButton.Bottom;

    public void Draw(QuadBatch batch, TextRenderer text, double elapsed, int secondsLeft, bool closeHovered)
    {
        float t = (float)elapsed;
        const float W = Letterbox.ReferenceWidth, H = Letterbox.ReferenceHeight;
        // Sky in bands, deep indigo to dusk violet.
        for (int i = 0; i < 12; i++)
        {
            // Runs from 0 at the top band to 1 at the bottom one, hence the 11 for twelve bands.
            float k = i / 11f;
            var c = new Color(0.07f + 0.25f * k, 0.06f + 0.08f * k, 0.18f + 0.14f * k, 1f);
            // The extra pixel of height overlaps the next band and hides seams from rounding.
            batch.Solid(0, i * H / 12f, W, H / 12f + 1, c);
        }
        // Stars that twinkle.
        for (int i = 0; i < 40; i++)
        {
            // Multiplying and wrapping scatters the stars without a random source, so they stay
            // put between frames: star 4 is at x = 1324 % 1280 = 44, y = 388 % 300 + 20 = 108.
            float x = (i * 331 % 1280), y = (i * 97 % 300) + 20;
            // Swings between 0 and 0.8, and adding i shifts the phase so the stars do not blink in
            // unison.
            float a = 0.4f + 0.4f * MathF.Sin(t * 3f + i);
            batch.Solid(x, y, 3, 3, new Color(a, a, a * 0.9f, a));
        }
        // Clouds drifting at two speeds.
        for (int i = 0; i < 5; i++)
        {
            float speed = i % 2 == 0 ? 40f : 70f;
            // Travels from -150 to W + 150 and wraps. A cloud reaches from x - 38 to x + 122, so
            // it is wholly off screen at both ends and the jump is not seen.
            float x = (i * 300 + t * speed) % (W + 300) - 150;
            float y = 120 + i * 55;
            var c = new Color(0.55f, 0.5f, 0.65f, 0.9f) * 0.85f;
            batch.Circle(new Vector2(x, y), 38, c);
            batch.Circle(new Vector2(x + 40, y - 14), 46, c);
            batch.Circle(new Vector2(x + 86, y), 36, c);
        }
        // Hills.
        batch.Circle(new Vector2(260, 900), 420, new Color(0.1f, 0.12f, 0.16f, 1f), 48);
        // Both hills crest at y = 480: 900 - 420 and 940 - 460.
        batch.Circle(new Vector2(1020, 940), 460, new Color(0.08f, 0.09f, 0.13f, 1f), 48);
        // The lantern bounces on a cord.
        float bounce = MathF.Abs(MathF.Sin(t * 2.6f)) * 90f;
        float swing = MathF.Sin(t * 1.3f) * 40f;
        // The bounce is an absolute sine, so it only lifts: y stays between 380 and 470.
        var lantern = new Vector2(640 + swing, 470 - bounce);
        // The cord ends at 60 above the centre, inside the cap that spans 66 to 54 above and is
        // drawn over it.
        batch.Solid(lantern.X - 2, 0, 4, lantern.Y - 60, new Color(0.2f, 0.15f, 0.1f, 1f));
        batch.Circle(lantern, 95, new Color(1f, 0.6f, 0.2f, 1f) * 0.18f, 32);
        batch.Solid(lantern.X - 34, lantern.Y - 66, 68, 12, new Color(0.15f, 0.1f, 0.08f, 1f));
        batch.Circle(lantern, 58, new Color(0.86f, 0.18f, 0.12f, 1f), 32);
        batch.Solid(lantern.X - 40, lantern.Y - 22, 80, 6, new Color(0.55f, 0.1f, 0.08f, 1f));
        batch.Solid(lantern.X - 40, lantern.Y + 16, 80, 6, new Color(0.55f, 0.1f, 0.08f, 1f));
        batch.Circle(lantern + new Vector2(-14, -14), 16, new Color(1f, 0.75f, 0.4f, 1f) * 0.7f);
        batch.Solid(lantern.X - 34, lantern.Y + 54, 68, 12, new Color(0.15f, 0.1f, 0.08f, 1f));

        // Banner with the notice in both languages.
        batch.Solid(0, 0, W, 110, new Color(0f, 0f, 0f, 0.6f));
        // The text box ends at x = 1152, short of the close button at 1196.
        text.Draw(batch, NoticeEnglish, null, White, 28, UITextAlign.MiddleLeft, 32, 10, 1120, 44);
        text.Draw(batch, NoticeVietnamese, null, White, 24, UITextAlign.MiddleLeft, 32, 56, 1120, 40);

        // Countdown dial at the bottom right.
        var dial = new Vector2(W - 90, H - 90);
        batch.Circle(dial, 52, new Color(0f, 0f, 0f, 0.6f), 32);
        batch.Circle(dial, 44, new Color(0.9f, 0.7f, 0.3f, 1f) * 0.35f, 32);
        // The clamp keeps the index inside the ten strings: 14 seconds shows 9, and a negative
        // value shows 0.
        text.Draw(batch, Countdown[Math.Clamp(secondsLeft, 0, 9)], null, Gold, 48, UITextAlign.MiddleCenter, dial.X - 50, dial.Y - 50, 100, 100);

        // Close button: drawn as a cross so it never depends on the font having "✕".
        var b = CloseButton;
        // Painted after the banner, which covers the same area and would otherwise darken it.
        batch.Solid(b.X, b.Y, b.Width, b.Height, closeHovered ? new Color(0.35f, 0.1f, 0.1f, 0.95f) : new Color(0f, 0f, 0f, 0.7f));
        var mid = new Vector2(b.Center.X, b.Center.Y);
        Bar(batch, mid, 42f, 6f, MathF.PI / 4f, Color.White);
        Bar(batch, mid, 42f, 6f, -MathF.PI / 4f, Color.White);
    }

    /// <summary>
    /// Draws a rotated rectangle from two half-size vectors, one along the bar and one across it.
    /// At angle 0 with length 42 and thickness 6 they are (21, 0) and (0, 3), and the corners go
    /// out as top left, top right, bottom left, bottom right.
    /// </summary>
    private static void Bar(QuadBatch batch, Vector2 centre, float length, float thickness, float angle, Color color)
    {
        var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (length / 2f);
        var across = new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * (thickness / 2f);
        // All corners share one texture point, so the quad comes out in a flat colour.
        var uv = batch.SolidUv;
        batch.Quad(batch.SolidTexture, centre - along - across, centre + along - across, centre - along + across, centre + along + across,
            uv, uv, uv, uv, color);
    }
}
