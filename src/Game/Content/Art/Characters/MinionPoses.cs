namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>The frames of the minions' clips, as bends of their bodies.</summary>
public static class MinionPoses
{
    public static MinionFrame Bomb(string clip, int f, int n)
    {
        float ph = Rig.Phase(f, n), t = Rig.Progress(f, n);
        return clip switch
        {
            // Breathing, and a sway a quarter beat behind it, so no two frames of the loop match.
            "idle" => new MinionFrame { Bob = 2f * Rig.Wave(ph), Squash = 0.04f * Rig.Wave(ph), Lean = 4f * Rig.Wave(ph + 0.25f) },
            // A waddle: the shell rocks from foot to foot.
            "run" => new MinionFrame { Bob = -6f * MathF.Abs(Rig.Wave(ph)), Lean = 8f * Rig.Wave(ph), Step = Rig.Wave(ph) },
            // Swells red-hot for half a second, bursts on frame 5 (the hit), then only smoke is left.
            "attack" => f < BombBlastFrame
                ? new MinionFrame { Glow = (f + 1f) / BombBlastFrame, Squash = -0.08f * (f % 2), Bob = f % 2 == 0 ? 0f : -3f }
                : new MinionFrame { Gone = true, Burst = f <= BombBlastFrame + 1 ? (f - BombBlastFrame + 1) / 2f : 0f, Smoke = (f - BombBlastFrame) / (n - 1f - BombBlastFrame) },
            // A dud: the fuse goes out, the shell cracks and it rolls over.
            "die" => new MinionFrame { Tilt = 80f * Rig.EaseOut(t), Bob = 6f * t, Crumble = t > 0.5f ? (t - 0.5f) * 1.8f : 0f },
            _ => throw new ArgumentException($"No bomb clip '{clip}'.", nameof(clip)),
        };
    }

    /// <summary>Frame of the bomb's "attack" on which it bursts.</summary>
    public const int BombBlastFrame = 5;

    public static MinionFrame Snowman(string clip, int f, int n)
    {
        float ph = Rig.Phase(f, n), t = Rig.Progress(f, n);
        return clip switch
        {
            "idle" => new MinionFrame { Bob = 2f * Rig.Wave(ph), Squash = 0.03f * Rig.Wave(ph), Lean = 3f * Rig.Wave(ph + 0.25f), Arm = 30f + 10f * Rig.Wave(ph + 0.25f), BackArm = -30f },
            // Hops along, squashing on each landing.
            "run" => new MinionFrame { Bob = -10f * MathF.Abs(Rig.Wave(ph)), Squash = 0.08f * Rig.Wave(ph, 2f), Lean = 10f, Arm = 60f + 20f * Rig.Wave(ph), BackArm = -40f, Step = Rig.Wave(ph) },
            // The claw rises (wind-up), sweeps down on frame 5 (the hit), recovers.
            "attack" => Swipe(f, t),
            // Squat low under the red warning, then lunge claws first.
            "skill" => Lunge(t),
            // The head rolls off and the body slumps into a heap.
            "die" => new MinionFrame { Tilt = -25f * t, Squash = -0.4f * t, Bob = 12f * t, Crumble = t * 0.95f, Arm = 10f, BackArm = -10f },
            _ => throw new ArgumentException($"No snowman clip '{clip}'.", nameof(clip)),
        };
    }

    /// <summary>Frame of the minions' "attack" on which the blow lands.</summary>
    public const int SwipeFrame = 5;

    private static MinionFrame Swipe(int f, float t)
    {
        if (f < SwipeFrame) return new MinionFrame { Lean = -10f * t / 0.6f, Arm = 90f + 80f * t / 0.6f, BackArm = -50f, Glow = t / 0.6f, Squash = 0.05f };
        return new MinionFrame { Lean = 18f, Arm = 70f - 40f * (t - 0.6f), BackArm = -30f, Burst = f == SwipeFrame ? 1f : f == SwipeFrame + 1 ? 0.4f : 0f, Glow = 0.3f };
    }

    private static MinionFrame Lunge(float t)
    {
        if (t < 0.3f) return new MinionFrame { Squash = -0.2f * t / 0.3f, Lean = 20f, Arm = 120f, BackArm = 150f, Glow = t / 0.3f };
        if (t < 0.75f) return new MinionFrame { Squash = 0.12f, Lean = 38f, Arm = 95f, BackArm = 100f, Glow = 1f, Streak = 1f - MathF.Abs(t - 0.5f) / 0.3f, Burst = t > 0.45f && t < 0.6f ? 1f : 0f };
        return new MinionFrame { Lean = 12f * (1f - t), Arm = 40f, BackArm = -30f, Glow = 0.3f };
    }

    public static MinionFrame Shooter(string clip, int f, int n)
    {
        float ph = Rig.Phase(f, n), t = Rig.Progress(f, n);
        return clip switch
        {
            "idle" => new MinionFrame { Bob = 2f * Rig.Wave(ph), Arm = 40f + 10f * Rig.Wave(ph + 0.25f), BackArm = 10f, Lean = 4f + 3f * Rig.Wave(ph + 0.25f) },
            "run" => new MinionFrame { Bob = -6f * MathF.Abs(Rig.Wave(ph)), Lean = 12f, Arm = 50f + 25f * Rig.Wave(ph), BackArm = 10f - 25f * Rig.Wave(ph), Step = Rig.Wave(ph) },
            // Draws the icicle back over the head, hurls it on frame 5 (the shot), follows through.
            "attack" => f < SwipeFrame
                ? new MinionFrame { Lean = -12f * t / 0.6f, Arm = 100f + 90f * t / 0.6f, BackArm = 70f, Glow = t / 0.6f }
                : new MinionFrame { Lean = 20f, Arm = 85f - 30f * (t - 0.6f), BackArm = 30f, Glow = f == SwipeFrame ? 1f : 0.2f },
            "skill" => Lunge(t),
            "die" => new MinionFrame { Tilt = 70f * Rig.EaseIn(t), Bob = 10f * t, Crumble = t > 0.4f ? (t - 0.4f) * 1.6f : 0f, Arm = 20f, BackArm = -20f },
            _ => throw new ArgumentException($"No snow shooter clip '{clip}'.", nameof(clip)),
        };
    }
}
