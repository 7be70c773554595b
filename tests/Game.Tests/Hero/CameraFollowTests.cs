/*
 * Checks how CameraFollow places the camera, using a CameraStage with a bare target. The tests set
 * the hero's position, step the host and compare the camera's position with the target plus
 * offset, clamped on X to the boundary either side of zero. Further cases cover following switched
 * off, a missing target, and the order of hero and camera movement within a frame.
 */
using System.Numerics;
using Playermau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Hero;

public class CameraFollowTests
{
    /// <summary>
    /// The offset is added before the clamp: 8 + 1.5 gives 9.5, but 9 + 1.5 = 10.5 is held at 10,
    /// and -9 - 2 = -11 at -10.
    /// </summary>
    [Theory]
    [InlineData(12f, 0f, 10f)]
    [InlineData(-12f, 0f, -10f)]
    [InlineData(3f, 0f, 3f)]
    [InlineData(10f, 0f, 10f)]
    [InlineData(8f, 1.5f, 9.5f)]
    [InlineData(9f, 1.5f, 10f)]
    [InlineData(-9f, -2f, -10f)]
    public void The_camera_follows_the_hero_plus_offset_within_the_boundary(float heroX, float offsetX, float cameraX)
    {
        using var s = new CameraStage(new Vector3(offsetX, 2.4f, -10f));
        s.Hero.Position = new Vector2(heroX, 1f);
        s.T.Host.Step();
        Assert.Equal(cameraX, s.Camera.X, 4);
        Assert.Equal(3.4f, s.Camera.Y, 4);
    }

    [Fact]
    public void A_narrower_boundary_holds_the_camera_tighter()
    {
        using var s = new CameraStage(Vector3.Zero);
        s.Follow.boundary = 4f;
        s.Hero.Position = new Vector2(6f, 0f);
        s.T.Host.Step();
        Assert.Equal(4f, s.Camera.X, 4);
    }

    [Fact]
    public void While_not_following_the_camera_neither_moves_nor_clamps_and_switching_back_jumps_the_same_frame()
    {
        using var s = new CameraStage(new Vector3(0f, 2f, 0f));
        s.Follow.isFollowing = false;
        s.Follow.Transform.Position = new Vector2(15f, -3f);
        s.Hero.Position = new Vector2(2f, 0f);
        s.T.Host.Step(5);
        // X = 15 lies outside the boundary of 10 and survives five frames, so the clamp is off
        // together with the following.
        Assert.Equal(new Vector2(15f, -3f), s.Camera);

        s.Hero.Position = new Vector2(11f, 1f);
        s.Follow.isFollowing = true;
        s.T.Host.Step();
        // One step covers the whole distance: X 11 is clamped to 10, and Y is 1 + 2 = 3, with no
        // smoothing.
        Assert.Equal(new Vector2(10f, 3f), s.Camera);
    }

    [Fact]
    public void Without_a_target_the_camera_still_stays_inside_the_boundary()
    {
        using var s = new CameraStage(Vector3.Zero);
        s.Follow.target = null;
        s.Follow.Transform.Position = new Vector2(-14f, 5f);
        s.T.Host.Step();
        Assert.Equal(new Vector2(-10f, 5f), s.Camera);
    }

    [Fact]
    public void The_camera_moves_after_the_hero_has_moved_in_the_same_frame()
    {
        using var s = new CameraStage(Vector3.Zero);
        s.Hero.Entity.AddComponent<Walker>();
        s.T.Host.Step(2);
        Assert.Equal(s.Hero.Position.X, s.Camera.X, 5);
    }
}
