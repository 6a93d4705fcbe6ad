/*
 * Spawns the player's crab with its hat, skin and shoes, and then tallies the experience of the
 * game into its level bar. Initialise builds the model and shows the starting level; AnimatePanel
 * scales the model in and runs AnimLevel, which moves experience over frame by frame and hands
 * each filled level to LevelUp. The running totals are advanced in place, and a level's rewards go
 * on to the rank and stats panels through the popup. Show3D and Hide3D switch the model while
 * something else covers the results.
 */
namespace Quobb.Client;

/// <summary>The player's crab, dressed as it was, and the experience that it has gained.</summary>
public sealed class ResultsCrabPanel : ResultsPanel
{
    private const float kLevelUpVolume = 0.33f;

    [Wired]
    internal LocaliseLabel m_crabLabel = null!;

    /// <summary>The model's parent, with the tween that scales it in.</summary>
    [Wired]
    internal Node m_crabAnchor = null!;

    [Wired]
    internal Node m_fireworks = null!;

    [Wired]
    internal Label m_levelLabel = null!;

    [Wired]
    internal ProgressBar m_levelProgress = null!;

    [Wired]
    internal ParticleEmitter m_levelupParticles = null!;

    /// <summary>Shows the rank points that a level brings.</summary>
    [Wired]
    internal Node m_levelupReward = null!;

    /// <summary>The share of a level that is tallied in a second.</summary>
    [Wired]
    internal float m_xpRate = 0.5f;

    [Wired, RefersTo(NameKind.Sound)]
    internal string m_levelUpSFX = "LevelUp";

    private UserData.Zazu m_userCrabData = new();
    private Node? m_crabObj;

    /// <summary>
    /// Levels are indexes into levelData, so a table of 31 entries ends at level 30.
    /// </summary>
    private static int MaxLevel => Data.levelData.Length - 1;

    public override void Initialise(ResultsPopup popup, RunningSessionStats runningTotals, SessionEndStats sessionStats)
    {
        base.Initialise(popup, runningTotals, sessionStats);
        // Must be set before SpawnCrab, which reads the hat, skin and shoes from it.
        m_userCrabData = Profile.currentCrab;
        m_crabLabel.SetKey(Profile.player.crab);
        m_crabObj = SpawnCrab(App.instance.gameDB.currentCrabData.prefab, m_crabAnchor, sessionStats.wasKing);
        m_fireworks.Active = sessionStats.wasKing;
        ShowLevel(runningTotals);
    }

    public override IEnumerator<Wait> AnimatePanel(
        RunningSessionStats runningTotals,
        SessionEndStats sessionStats,
        float animDelay
    )
    {
        yield return Wait.For(AnimCrabScale());
        yield return Wait.For(AnimLevel(runningTotals, sessionStats, animDelay));
    }

    public override void Show3D()
    {
        m_crabObj?.Active = true;
        MenuModel.Play(m_crabObj, "Idle");
    }

    public override void Hide3D() => m_crabObj?.Active = false;

    /// <summary>
    /// The experience that leads out of the given level for the current crab's category, or 0 for a
    /// level outside the table.
    /// </summary>
    private static int ExperienceOf(int level) =>
        Data.levelData.ElementAtOrDefault(level)?.XP(App.instance.gameDB.currentCrabData.category) ?? 0;

    private Node? SpawnCrab(uint crc, Node parent, bool king)
    {
        // Without a model the panel still works: the field stays null, and the level tally does
        // not depend on it.
        if (MenuModel.Spawn(crc, parent) is not { } crab)
        {
            return null;
        }

        MenuModel.Play(crab, king ? "Celebration" : "Idle");
        (king ? Crown(crab) : PutOnHat(crab))?.Get<Equippable>()?.OnSpawn(0);
        if (m_userCrabData.skin.Length > 0)
        {
            crab.Get<RenderVars>()?.SetSkinMaterials(Crc32.Crc(m_userCrabData.skin));
        }

        ShoeHelper.Attach(crab, m_userCrabData.shoes, frontend: false);
        // Comes last, so that the hat and shoes attached above take the parent's layer too.
        crab.SetLayer(parent.Layer, recursively: true);
        return crab;
    }

    private static Node? Crown(Node crab)
    {
        var crown = GameMode.instance.IsEvent(EventTypes.kQueen) ? "pf_hat_queencrown" : "pf_hat_crown";
        return MenuModel.Attach(Crc32.Crc(crown), crab, Crc32.Crc("Hat"));
    }

    private Node? PutOnHat(Node crab) =>
        Data.hatData.hats.TryGetValue(m_userCrabData.hat, out var hat)
            ? MenuModel.Attach(
                hat.PrefabAt(Profile.hats.GetValueOrDefault(m_userCrabData.hat)),
                crab,
                hat.equippableAttachment
            )
            : null;

    private void ShowLevel(RunningSessionStats totals)
    {
        m_levelLabel.Number = totals.crabLevel;
        // The last level has nothing further to fill towards, so its bar is simply full.
        m_levelProgress.Value = totals.crabLevel < MaxLevel ? ShareOf(totals.xp, ExperienceOf(totals.crabLevel)) : 1f;
    }

    private IEnumerator<Wait> AnimCrabScale()
    {
        var tween = m_crabAnchor.Require<ScaleTween>();
        tween.Play();
        // Waits for the tween to switch itself off, which is what marks its end here.
        yield return Wait.Until(() => !tween.Enabled);
    }

    private IEnumerator<Wait> AnimLevel(RunningSessionStats totals, SessionEndStats stats, float animDelay)
    {
        // What remains is counted down in a local, so the session's own experience figure stays
        // whole.
        var (firstLevel, remaining) = (totals.crabLevel, stats.xp);

        // The backend levels a crab up to the last level, so a crab one short of it still shows that level-up.
        while (totals.crabLevel < MaxLevel && remaining > 0)
        {
            // The rate scales with the level, so each level takes about as long to fill: at the
            // default 0.5, a level of 1000 experience tallies 500 a second and takes about two
            // seconds.
            ResultsPopup.IncrementValue(ref totals.xp, ref remaining, m_xpRate * ExperienceOf(totals.crabLevel));
            if (totals.xp >= ExperienceOf(totals.crabLevel))
            {
                yield return Wait.For(LevelUp(totals, stats, animDelay));
            }

            ShowLevel(totals);
            yield return Wait.Frame;
        }

        // Sent once, with the level finally reached, however many levels were gained.
        if (firstLevel < totals.crabLevel)
        {
            Statistics.Event("G_CRAB_RANKUP", "level", totals.crabLevel, true, true);
        }

        yield return Wait.Seconds(animDelay);
    }

    private IEnumerator<Wait> LevelUp(RunningSessionStats totals, SessionEndStats stats, float animDelay)
    {
        // Subtracts the cost of the level being left and then raises the level, so the surplus
        // carries over: 103 experience in a level of 100 leaves 3. What follows already sees the
        // new level.
        totals.xp -= ExperienceOf(totals.crabLevel++);
        Achievements.UpdateCrab(Profile.player.crab, totals.crabLevel);
        MenuModel.Play(m_crabObj, "Celebration");
        PlaySound(m_levelUpSFX, kLevelUpVolume);
        m_levelupParticles.Play();
        (m_levelLabel.Number, m_levelProgress.Value) = (totals.crabLevel, 1f);

        var reward = Data.levelData[totals.crabLevel].reward;
        if (reward.rankPoints > 0)
        {
            var ranks = GetPanel<ResultsRankPanel>();
            // The points have to be added before the rank panel's animation runs. The experience
            // tally waits until that nested animation ends.
            ranks.AddRankPoints(reward.rankPoints);
            yield return Wait.Seconds(ShowRankPoints(reward.rankPoints));
            yield return Wait.For(ranks.AnimatePanel(totals, stats, animDelay));
        }

        totals.claws += reward.claws;
        totals.coins += reward.coins;
        GetPanel<ResultsStatsPanel>().AddCoins(reward.coins);
    }

    /// <returns>The seconds for which they show.</returns>
    private float ShowRankPoints(int points)
    {
        m_levelupReward.Active = true;
        m_levelupReward.GetBelow<Label>()?.Number = points;
        var tweens = m_levelupReward.GetAll<Tweener>();
        tweens.ForEach(tween => tween.Restart());
        // The tweens run side by side, so the one that ends last decides: a delay of 0.2 with 0.5
        // seconds outlasts 0.6 without delay and gives 0.7. At least one Tweener is needed, since
        // Max throws on an empty sequence.
        return tweens.Max(tween => tween.Delay + tween.Duration);
    }
}
