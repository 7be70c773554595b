/*
 * Gives tests the full hero rig in the training ground, with shortcuts to its parts. The
 * constructor loads the scene, steps three frames so that the rig exists, reads the singleton,
 * sets the language and places the hero at X = 0. Disposing the arena ends the host.
 */
using System.Numerics;
using Playermau;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Language;

namespace YokaiBlade.Game.Tests.Hero;

/// <summary>The training ground with the real hero rig, standing still at the origin.</summary>
public sealed class HeroArena : IDisposable
{
    public HeroArena(string language = "en")
    {
        T = new TestHost();
        T.Host.LoadScene(TrainingGround.Name);
        T.Host.Step(3);
        Rig = PlayerSingleton.Instance!;
        Move = Rig.playerMovement!;
        Attack = Rig.playerAttack!;
        Health = Rig.playerHealth!;
        if (LanguageManager.instance is not null) LanguageManager.instance.currentLanguage = language;
        PlaceHero(0f);
    }

    public TestHost T { get; }
    public PlayerSingleton Rig { get; }
    public PlayerMovement Move { get; }
    public PlayerAttack Attack { get; }
    public PlayerHealth Health { get; }
    public float X => Move.Transform.Position.X;

    public void PlaceHero(float x)
    {
        var p = Move.Transform.Position;
        // Y is kept, so the hero stays at the height the scene gave it.
        Move.Transform.Position = new Vector2(x, p.Y);
        if (Move.rigidBody is not null)
        {
            // The body is moved with the transform and stopped, so that no leftover speed or old
            // position carries the hero off the spot.
            Move.rigidBody.position = Move.Transform.Position;
            Move.rigidBody.velocity = Vector2.Zero;
        }
    }

    public void FaceLeft() => Move.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);

    public List<string> NoticesShown()
    {
        var found = new List<string>();
        foreach (var n in T.Host.FindAll<YokaiBlade.Game.Hero.UI.FloatingNotice>())
            found.Add(n.noticeText?.text ?? "");
        return found;
    }

    public void Dispose() => T.Dispose();
}
