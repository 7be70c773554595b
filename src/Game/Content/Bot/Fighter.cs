using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Bot;

/// <summary>
/// A careful player's hands in a fight, decided afresh each frame from the screen. A fresh yellow
/// marker near the hero means a blow in under a second: step out of reach (or block when there is
/// no room or the swing cannot be cut short). A red one means a special move: dodge away, or block
/// without the mana to dodge. Otherwise face the nearest demon and strike; crowds and bosses meet
/// the skills; potions are drunk when the gauges run low.
/// </summary>
public sealed class Fighter(Driver driver)
{
    /// <summary>How far in front the blade reaches, from the hero's feet to the demon's.</summary>
    public const float Reach = 1.6f;
    /// <summary>A demon's reach, and a little more.</summary>
    public const float YellowDanger = 2.8f;
    public const float RedDanger = 4f;
    /// <summary>A blow lands this long after its marker shows; older markers are spent.</summary>
    public const float MarkerLife = 0.9f;
    public const float RedMarkerLife = 1.6f;
    private const int DodgeMana = 10;
    private const float Wall = 9.6f;

    private readonly List<Foe> foes = new();
    private readonly List<Marker> markers = new();
    private readonly List<Key> keys = new();
    private readonly Dictionary<object, float> firstSeen = new();
    private readonly List<object> gone = new();
    private int frame;
    private float lastPotionTime = -99f;

    private static readonly Key[] SkillKeys = { Key.Q, Key.W, Key.E, Key.R };

    public int MostFoesSeen { get; private set; }

    /// <summary>A boss gauge shows a living boss; its distance from the hero along the ground.</summary>
    public bool BossAlive { get; private set; }
    public float BossDistance { get; private set; }

    public void Reset()
    {
        MostFoesSeen = 0;
        BossAlive = false;
        firstSeen.Clear();
        lastPotionTime = -99f;
    }

    /// <summary>Decides this frame's keys.</summary>
    public void Act()
    {
        frame++;
        var s = driver.Screen;
        keys.Clear();
        if (s.HeroDead || s.Hero is null)
        {
            driver.Hands.ReleaseAll();
            return;
        }
        s.Foes(foes);
        s.Markers(markers);
        Age(s.Time);
        MostFoesSeen = Math.Max(MostFoesSeen, foes.Count);
        float hero = s.HeroPosition.X;
        BossAlive = false;
        foreach (var f in foes)
            if (f.IsBoss)
            {
                BossAlive = true;
                BossDistance = MathF.Abs(f.Position.X - hero);
            }

        DrinkIfLow(s);
        if (!Evade(s, hero)) Attack(s, hero);
        driver.Hands.Hold(keys.ToArray());
    }

    /// <summary>Answers the most pressing warning; false when none needs an answer.</summary>
    private bool Evade(Screen s, float hero)
    {
        Marker? threat = null;
        float threatDistance = float.MaxValue;
        foreach (var m in markers)
        {
            float age = s.Time - firstSeen[m.Id];
            float d = MathF.Abs(m.Position.X - hero);
            if (age > (m.Red ? RedMarkerLife : MarkerLife) || d > (m.Red ? RedDanger : YellowDanger)) continue;
            bool better = threat is null || (m.Red && !threat.Value.Red) || (m.Red == threat.Value.Red && d < threatDistance);
            if (better) { threat = m; threatDistance = d; }
        }
        if (threat is not { } t) return false;

        float away = hero >= t.Position.X ? 1f : -1f;
        bool roomBehind = away > 0 ? hero < Wall - 1.5f : hero > -Wall + 1.5f;
        if (t.Red)
        {
            if (!roomBehind) away = -away; // cornered: dodge through instead
            if (s.HeroMana >= DodgeMana)
            {
                // Turn away for a frame, then dodge along the facing.
                keys.Add(away > 0 ? Key.D : Key.A);
                if (s.HeroFacesRight == away > 0) keys.Add(Key.L);
            }
            else keys.Add(Key.K);
            return true;
        }
        int behind = 0, ahead = 0;
        foreach (var f in foes)
        {
            float rel = (f.Position.X - hero) * away;
            if (rel > 0f && rel < YellowDanger + 0.5f) behind++;
            else if (rel <= 0f && rel > -YellowDanger - 0.5f) ahead++;
        }
        if (behind > 0 && s.HeroMana >= DodgeMana * 3)
        {
            // Caught between demons: dodge out past the thinner side, so they all stand on one side.
            float side = behind <= ahead ? away : -away;
            bool room = side > 0 ? hero < Wall - 3f : hero > -Wall + 3f;
            if (room)
            {
                keys.Add(side > 0 ? Key.D : Key.A);
                if (s.HeroFacesRight == side > 0) keys.Add(Key.L);
                return true;
            }
        }
        if (!s.HeroSwinging && roomBehind && behind == 0)
        {
            keys.Add(away > 0 ? Key.D : Key.A);
            return true;
        }
        // No way out: brace only as the blow comes, and strike back in between.
        float sinceShown = s.Time - firstSeen[t.Id];
        if (sinceShown < 0.4f) return false;
        keys.Add(Key.K);
        return true;
    }

    private void Attack(Screen s, float hero)
    {
        Foe? target = null;
        float best = float.MaxValue;
        int near = 0;
        foreach (var f in foes)
        {
            float d = MathF.Abs(f.Position.X - hero);
            if (d < 4f) near++;
            if (d < best) { best = d; target = f; }
        }
        if (target is not { } foe)
        {
            // Nothing to fight: wait in the middle, as far from both gates.
            if (MathF.Abs(hero) > 1f) keys.Add(hero > 0 ? Key.A : Key.D);
            return;
        }
        float dir = foe.Position.X > hero ? 1f : -1f;
        bool facing = s.HeroFacesRight == dir > 0;
        if (best > Reach || !facing)
        {
            if (!s.HeroSwinging) keys.Add(dir > 0 ? Key.D : Key.A);
            return;
        }
        UseSkill(s, near, foe.IsBoss);
        if (frame % 4 == 0) keys.Add(Key.J);
    }

    private void Age(float now)
    {
        foreach (var m in markers) firstSeen.TryAdd(m.Id, now);
        if (firstSeen.Count <= markers.Count) return;
        gone.Clear();
        foreach (var id in firstSeen.Keys)
        {
            bool shown = false;
            foreach (var m in markers) shown |= ReferenceEquals(m.Id, id);
            if (!shown) gone.Add(id);
        }
        foreach (var id in gone) firstSeen.Remove(id);
    }

    private void UseSkill(Screen s, int near, bool boss)
    {
        if (frame % 20 != 0) return;
        if (!(near >= 3 || boss) || s.HeroMana < 40) return;
        for (int i = SkillKeys.Length - 1; i >= 0; i--)
        {
            if (!s.SkillShown(i + 1)) continue;
            keys.Add(SkillKeys[i]);
            return;
        }
    }

    private void DrinkIfLow(Screen s)
    {
        if (s.Time - lastPotionTime < 3.5f) return;
        if (s.HeroHealth * 100 < s.HeroMaxHealth * 40)
        {
            keys.Add(Key.D1);
            lastPotionTime = s.Time;
        }
        else if (s.Hero is { } h && h.currentMana * 100 < h.baseMaxMana * 15)
        {
            keys.Add(Key.D2);
            lastPotionTime = s.Time;
        }
    }
}
