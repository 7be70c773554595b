/*
 * Runs the shared boss rules against the rows of BossCase.All: warnings before blows, kill
 * counting, gauge and name, removal of the body, drops, burning and freezing, and level
 * completion. Tests usually build a BossArena, act on the boss's health and then run the host's
 * clock to the moment a rule speaks of; two use a bare TestHost, one for a boss without a hero and
 * one for a real level. Numbers that differ by boss come from BossCase, and the first test fails
 * if a BossTable row has no case there.
 */
using YokaiBlade.Game.Persistence;
using System.Numerics;
using System.Text;
using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Templates.Bosses;
using YokaiBlade.Game.EnemyScript.EnemySpawn;
using YokaiBlade.Game.UIGame.UIMap;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Core;

/// <summary>The rules every boss keeps, run for each built boss of the table.</summary>
public class BossRulesTests
{
    public static TheoryData<BossKind> Bosses() => BossCase.Kinds();

    [Fact]
    public void Every_boss_of_the_table_is_held_to_these_rules()
    {
        var missing = BossTable.Rows.Select(r => r.Kind).Except(BossCase.All.Select(c => c.Kind)).ToList();
        Assert.True(missing.Count == 0, "not in BossCases: " + string.Join(", ", missing));
    }

    [Theory]
    [MemberData(nameof(Bosses))]
    public void Every_blow_that_reaches_the_hero_comes_after_a_warning_marker(BossKind kind)
    {
        using var a = new BossArena(kind);
        a.Hero.Health.currentHealth = 1_000_000;
        // Burns tick on for seconds after the blow that set them; this rule is about blows.
        a.Engine.Destroy(a.Hero.Move.GetComponent<Playermau.BurnEffectController>());
        // Worn down, so that every move it has is open to it.
        a.Health.currentHealth = (int)(a.Health.maxHealth * 0.35);
        var seen = new HashSet<long>();
        // Starts at minus infinity, so a blow before any marker comes an endless time after it and
        // fails.
        float lastMarker = float.NegativeInfinity;
        int blows = 0, health = a.Hero.Health.currentHealth;
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            a.T.Host.Step();
            // A marker counts once, on the frame it is first seen, so one that stays up does not
            // keep renewing the three seconds. Markers are read before health, so one that appears
            // in the same frame as a blow still counts, with 0 s between them.
            foreach (var m in a.Markers())
                if (seen.Add(m.CreationNumber)) lastMarker = a.T.Host.Time;
            int now = a.Hero.Health.currentHealth;
            if (now < health)
            {
                blows++;
                float since = a.T.Host.Time - lastMarker;
                Assert.True(since <= 3f, $"a blow at {a.T.Host.Time:0.00} s came {since:0.00} s after the last warning");
            }
            health = now;
        }
        // Without this a boss that never struck would pass with nothing checked.
        Assert.True(blows >= 3, "only " + blows + " blows in 40 seconds");
    }

    [Theory]
    [MemberData(nameof(Bosses))]
    public void Every_warning_marker_is_heard_as_it_appears(BossKind kind)
    {
        using var a = new BossArena(kind);
        a.Hero.Health.currentHealth = 1_000_000;
        a.Health.currentHealth = (int)(a.Health.maxHealth * 0.35);
        var seen = new HashSet<long>();
        int yellow = 0, red = 0, heardYellow = 0, heardRed = 0;
        for (int frame = 0; frame < 60 * 25; frame++)
        {
            // Notes how many sounds were played before the step, so that Skip leaves just those of
            // this frame: a warning sound heard a frame later does not count.
            int mark = a.T.Host.Sounds.Played.Count;
            a.T.Host.Step();
            var played = a.T.Host.Sounds.Played.Skip(mark).Select(p => p.Clip).ToList();
            foreach (var m in a.Markers())
            {
                if (!seen.Add(m.CreationNumber)) continue;
                bool special = m.Name.Contains("Special", StringComparison.Ordinal);
                if (special) { red++; if (played.Contains("sfx/boss_horn")) heardRed++; }
                else { yellow++; if (played.Contains("sfx/boss_warn")) heardYellow++; }
            }
        }
        Assert.True(yellow + red > 0, "no warning in 25 seconds");
        // Compared as pairs, so each colour must match its own sound: 4 yellow and 2 red markers
        // need (4, 2) heard.
        Assert.Equal((yellow, red), (heardYellow, heardRed));
    }

    [Theory]
    [MemberData(nameof(Bosses))]
    public void A_kill_is_counted_once_however_many_hits_and_burns_follow(BossKind kind)
    {
        using var a = new BossArena(kind, bossX: 9f);
        // The burn is set before the killing blow, so it is still running when the boss dies and a
        // later tick has the chance to count the kill again.
        a.Health.ApplyBurn(5f, 5f, null, Vector3.One);
        a.Health.TakeDamage(99999);
        a.Health.TakeDamage(99999);
        a.T.Host.RunFor(3f);
        Assert.True(a.Actor.IsDead());
        Assert.True(a.Health.isDead);
        Assert.Equal(1, a.Spawner.enemiesDefeated);
    }

    [Theory]
    [MemberData(nameof(Bosses))]
    public void The_gauge_and_its_text_follow_health_and_never_show_below_zero(BossKind kind)
    {
        using var a = new BossArena(kind, bossX: 9f);
        int max = a.Health.GetMaxHealth();
        var slider = a.Health.healthBar!.slider!;
        Assert.Equal((max, max), ((int)slider.maxValue, (int)slider.value));
        Assert.Equal(max + "/" + max, a.Health.healthText!.text);
        a.Health.TakeDamage(30);
        Assert.Equal(max - 30, (int)slider.value);
        Assert.Equal(max - 30 + "/" + max, a.Health.healthText.text);
        // Health is now max - 30 - max = -30: the stored value does go below zero, while the text
        // and the slider stop at 0.
        a.Health.TakeDamage(max);
        Assert.True(a.Health.GetCurrentHealth() < 0);
        Assert.Equal("0/" + max, a.Health.healthText.text);
        Assert.Equal(0f, slider.value);
    }

    [Theory]
    [MemberData(nameof(Bosses))]
    public void A_hit_flashes_it_red_with_added_light_for_a_fifth_of_a_second(BossKind kind)
    {
        using var a = new BossArena(kind, bossX: 9f);
        var body = a.Boss.GetComponent<SpriteRenderer>() ?? a.Boss.GetComponentInChildren<SpriteRenderer>()!;
        a.Health.TakeDamage(1);
        Assert.Equal(new Vector4(1f, 0f, 0f, 1f), body.color);
        // The red tint alone is lost on a red or dark body; the added light shows on any.
        Assert.True(body.glow.X + body.glow.Y + body.glow.Z > 1f);
        a.T.Host.RunFor(0.25f);
        Assert.Equal(Vector4.One, body.color);
        Assert.Equal(Vector4.Zero, body.glow);
    }

    public static TheoryData<BossKind, string> NamesAndLanguages()
    {
        var data = new TheoryData<BossKind, string>();
        foreach (var c in BossCase.All) { data.Add(c.Kind, "en"); data.Add(c.Kind, "vi"); }
        return data;
    }

    [Theory]
    [MemberData(nameof(NamesAndLanguages))]
    public void Its_name_shows_in_the_players_language(BossKind kind, string language)
    {
        var row = BossTable.Find(kind)!;
        Assert.False(string.IsNullOrWhiteSpace(row.NameEn));
        Assert.NotEqual(row.NameEn, row.NameVi);
        Assert.True(row.NameVi.IsNormalized(NormalizationForm.FormC));
        using var a = new BossArena(kind, bossX: 9f, language: language);
        var label = a.Engine.FindEntity("Boss Name")!.GetComponent<Text>()!;
        Assert.Equal(language == "en" ? row.NameEn : row.NameVi, label.text);
    }

    [Theory]
    [MemberData(nameof(Bosses))]
    public void The_fallen_body_is_removed_on_time(BossKind kind)
    {
        var c = BossCase.Of(kind);
        using var a = new BossArena(kind, bossX: 9f);
        a.Health.TakeDamage(99999);
        // Looks 0.1 s before and 0.1 s after the due time: with BodySeconds 30.5 the body is still
        // there at 30.4 and gone at 30.6.
        a.T.Host.RunFor(c.BodySeconds - 0.1f);
        Assert.False(a.Boss == null);
        a.T.Host.RunFor(0.2f);
        Assert.True(a.Boss == null);
    }

    /// <summary>
    /// Three rows per boss, with rolls capped at 99. With Coin 100 the first two rows both roll 99
    /// and the coin still drops; with Special 30 their rolls of 30 and 31 lie on either side of the
    /// limit. The third row pairs the lowest coin roll with a special roll that misses.
    /// </summary>
    public static TheoryData<BossKind, int, int> Rolls()
    {
        var data = new TheoryData<BossKind, int, int>();
        foreach (var c in BossCase.All)
        {
            data.Add(c.Kind, Math.Min(c.Coin, 99), c.Special);
            data.Add(c.Kind, Math.Min(c.Coin + 1, 99), c.Special + 1);
            data.Add(c.Kind, 0, 99);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Rolls))]
    public void Its_drops_hold_at_the_exact_rolls(BossKind kind, int coinRoll, int specialRoll)
    {
        var c = BossCase.Of(kind);
        using var a = new BossArena(kind, bossX: 9f);
        // No numbers or sparks, so the two rolls are the first draws of the death.
        a.Health.floatingDamagePrefab = null;
        a.Health.criticalDamagePrefab = null;
        a.Health.hitEffectPrefab = null;
        a.Health.criticalEffectPrefab = null;
        // Only its own drops are counted: a companion that falls with it drops nothing here.
        foreach (var other in a.T.Host.FindAll<EnemyHealthCore>())
            if (!ReferenceEquals(other, a.Health)) { other.moneyPickupPrefab = null; other.moneyPickup2Prefab = null; }
        // The coin's roll is queued first because it is drawn first; swapping them would give each
        // drop the other's roll.
        a.Engine.Random.Queue(coinRoll, specialRoll);
        a.Health.TakeDamage(99999);
        bool coin = coinRoll <= c.Coin, special = specialRoll <= c.Special;
        Assert.Equal((coin, special), (a.Health.shouldDropMoneyPickup, a.Health.shouldDropMoneyPickup2));
        a.T.Host.RunFor(Math.Max(a.Health.moneyPickupDelay, a.Health.moneyPickup2Delay) + 0.1f);
        int Count(string template) => a.T.Host.FindAll<Rigidbody2D>().Count(b => b.Entity.Name == template);
        Assert.Equal(coin ? a.Health.moneyPickupAmount : 0, Count(PickupTemplates.Coin));
        Assert.Equal(special ? a.Health.moneyPickup2Amount : 0, Count(PickupTemplates.Gem));
    }

    [Theory]
    [MemberData(nameof(Bosses))]
    public void Burning_ticks_each_second_and_freezing_holds_it_still(BossKind kind)
    {
        using var a = new BossArena(kind, bossX: 9f);
        int start = a.Health.currentHealth;
        a.Health.ApplyBurn(10f, 3f, null, Vector3.One);
        a.T.Host.RunFor(2.5f);
        // At 10 a tick, a loss of 30 means three ticks within 2.5 s, so the first lands well
        // before a full second has passed.
        Assert.Equal(start - 30, a.Health.currentHealth);

        // The hero goes far to the left, so the boss at 9 has somewhere to walk once it thaws;
        // with him close by it could stay put and fail the last check.
        a.Hero.PlaceHero(-8f);
        a.Health.Freeze(2f);
        Assert.True(a.Health.IsFrozen);
        float x = a.X;
        a.T.Host.RunFor(1.9f);
        Assert.Equal(x, a.X, 2);
        a.T.Host.RunFor(1.5f);
        Assert.False(a.Health.IsFrozen);
        Assert.True(a.X < x - 0.2f, "it did not walk on after the freeze");
    }

    [Theory]
    [MemberData(nameof(Bosses))]
    public void With_no_hero_in_the_scene_it_switches_itself_off_in_its_first_frame(BossKind kind)
    {
        using var t = new TestHost();
        var boss = YokaiBlade.Game.Content.Templates.BossTemplates.Place(t.Engine, kind, new Vector2(3f, 0f))!;
        boss.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
        t.Host.Step(3);
        var behaviour = boss.GetComponent<IBossActor>()!.Behaviour;
        Assert.False(behaviour.Enabled);
        Assert.Equal(3f, boss.Transform.Position.X, 3);
        // The log line must match in full, Vietnamese text included, so a change to the wording
        // breaks this test.
        Assert.Contains(t.Host.Log, l => l == "Warning: Đối tượng Player không tìm thấy");
    }

    public static TheoryData<BossKind> AloneBosses() => BossCase.AloneKinds();

    [Theory]
    [MemberData(nameof(AloneBosses))]
    public void Its_level_completes_only_once_it_is_dead_and_the_quota_is_met(BossKind kind)
    {
        var c = BossCase.Of(kind);
        using var t = new TestHost();
        // A player who has read the boss warning: its pause would stop the fight's clock.
        t.Prefs.SetInt(YokaiBlade.Game.UIGame.UISettings.PanelTutorialBoss.TutorialShownKey, 1);
        t.Host.LoadScene(LevelTable.SceneName(c.Level));
        t.Host.Step(3);
        var health = t.Host.Find<BossHealthCore>()!;
        var boss = health.GetComponent<IBossActor>()!;
        // He stands undefended while the demons come and the boss lives, so he must not be able to
        // die.
        Playermau.PlayerSingleton.Instance!.playerHealth!.invincible = true;
        var spawner = t.Host.Find<EnemySpawner>()!;
        for (int frame = 0; frame < 60 * 120 && spawner.enemiesSpawned < spawner.enemiesToDefeat; frame++)
        {
            t.Host.Step();
            foreach (var demon in t.Host.FindAll<MeleeHealthBase>()) demon.TakeDamage(9999);
        }
        // One more step and sweep catch the demons that came last; only the boss should then be
        // missing from the count, which is why the quota less 1 is expected.
        t.Host.Step();
        foreach (var demon in t.Host.FindAll<MeleeHealthBase>()) demon.TakeDamage(9999);
        Assert.Equal(spawner.enemiesToDefeat - 1, spawner.enemiesDefeated);
        // These 6 s are longer than the 5.2 s in which completion shows up below, so a panel still
        // closed here is not a matter of waiting too little.
        t.Host.RunFor(6f);
        var changer = SceneChanger.instance!;
        Assert.False(changer.levelComplete!.ActiveSelf);

        // Exactly its remaining health, so it falls at 0; this kill also brings the count up to
        // the quota.
        health.TakeDamage(health.currentHealth);
        Assert.True(boss.IsDead());
        Assert.Equal(spawner.enemiesToDefeat, spawner.enemiesDefeated);
        t.Host.RunFor(5.2f);
        Assert.True(changer.levelComplete.ActiveSelf);
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }
}
