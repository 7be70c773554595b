/*
 * Tests the volume slider's handle, which grows to one and a half times its size while held and
 * returns to normal afterwards. The nested Stage loads the hub, opens the pause menu and finds the
 * scaler, then feeds pointer positions in canvas coordinates, one frame per call. A press is a
 * Pointer call with held set to true, and a drag is a further such call at another point. Tests
 * compare the handle's scale with the slider value, master volume and stored level.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.UIGame.UISettings;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.UISettings;

public class HandleScalerTests
{
    private sealed class Stage : IDisposable
    {
        public readonly TestHost T = new();
        public readonly MenuManager Menu;
        public readonly HandleScaler Scaler;

        public Stage()
        {
            T.Host.LoadScene(HubScene.Name);
            T.Host.Step(3);
            Menu = MenuManager.instance!;
            Menu.ToggleMenu();
            T.Host.Step();
            Scaler = T.Host.Find<HandleScaler>()!;
        }

        /// <summary>
        /// Worked out afresh on each read, so it follows the handle as it moves; keep a copy when
        /// the old position is needed.
        /// </summary>
        public Vector2 Handle => Centre(Scaler.handleRectTransform!);

        public static Vector2 Centre(RectTransform r)
        {
            Span<Vector2> c = stackalloc Vector2[4];
            r.GetCanvasCorners(c);
            // Corners 0 and 2 lie opposite each other, so their mean is the centre: (100, 40) and
            // (140, 80) give (120, 60).
            return (c[0] + c[2]) / 2f;
        }

        /// <summary>The pointer at a canvas point (y up); the input takes screen pixels, y down.</summary>
        public void Pointer(Vector2 at, bool held)
        {
            T.Host.Input.SetPointer(new Vector2(at.X, UISystem.ReferenceResolution.Y - at.Y), held);
            T.Host.Step();
        }

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void The_handle_grows_while_held_follows_the_drag_and_shrinks_on_release()
    {
        using var s = new Stage();
        var slider = s.Menu.volumeSlider!;
        Assert.Equal(Vector2.One, s.Scaler.Transform.LocalScale);
        // Sounds may already have played while the menu opened, so the press is checked as one
        // more than this count.
        int played = s.T.Host.Sounds.Played.Count;

        var start = s.Handle;
        s.Pointer(start, true);
        Assert.Equal(new Vector2(1.5f, 1.5f), s.Scaler.Transform.LocalScale);
        Assert.Equal(played + 1, s.T.Host.Sounds.Played.Count);

        // The parent of the fill is the area the slider runs along, so its middle stands for a
        // value near one half.
        var track = Stage.Centre(slider.fillRect!.Entity.Transform.Parent!.Entity.GetComponent<RectTransform>()!);
        s.Pointer(new Vector2(track.X, start.Y), true);
        Assert.Equal(new Vector2(1.5f, 1.5f), s.Scaler.Transform.LocalScale);
        Assert.InRange(slider.value, 0.45f, 0.55f);
        Assert.InRange(s.T.Engine.Audio.MasterVolume, 0.45f, 0.55f);

        s.Pointer(new Vector2(track.X, start.Y), false);
        Assert.Equal(Vector2.One, s.Scaler.Transform.LocalScale);
        // A default of -1 lies outside the range, so a level that was never stored fails the
        // check.
        Assert.InRange(s.T.Prefs.GetFloat("VolumeLevel", -1f), 0.45f, 0.55f);
    }

    [Fact]
    public void A_menu_closed_mid_hold_reopens_with_a_normal_handle()
    {
        using var s = new Stage();
        s.Pointer(s.Handle, true);
        Assert.Equal(new Vector2(1.5f, 1.5f), s.Scaler.Transform.LocalScale);
        s.T.Host.TapKey("Escape");
        Assert.False(s.Menu.isMenuOpen);
        // The pointer is let go only after the menu has closed, so the handle must recover its
        // size without a release made on the open menu.
        s.Pointer(s.Handle, false);
        s.Menu.ToggleMenu();
        s.T.Host.Step();
        Assert.Equal(Vector2.One, s.Scaler.Transform.LocalScale);
    }

    [Fact]
    public void Pressing_the_track_outside_the_handle_moves_the_value_without_growing_the_handle()
    {
        using var s = new Stage();
        var slider = s.Menu.volumeSlider!;
        var back = Stage.Centre(slider.GetComponent<RectTransform>()!);
        // Four tenths of the width left of the centre is one tenth along the slider, hence a value
        // near 0.1. The slider starts at full, so the handle is far from this point.
        var left = back - new Vector2(slider.GetComponent<RectTransform>()!.rect.width * 0.4f, 0f);
        s.Pointer(left, true);
        Assert.InRange(slider.value, 0.05f, 0.15f);
        Assert.Equal(Vector2.One, s.Scaler.Transform.LocalScale);
        s.Pointer(left, false);
    }
}
