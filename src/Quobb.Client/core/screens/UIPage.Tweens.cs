namespace Quobb.Client;

// The page's entrance and exit. Each takes a short lock, so that one press cannot change pages twice.
public partial class UIPage
{
    private const float kTweenLockSeconds = 0.033f;

    private static int s_numPagesTweening;

    [Wired]
    internal int m_tweenGroup;

    private List<TweenTrigger> m_pageTween = [];
    private bool m_tweeningStarted;
    private Routine? m_tweenWatcher;

    public override void PlayPageTween(bool forward)
    {
        foreach (var trigger in m_pageTween)
        {
            trigger.Play(forward);
        }

        if (!m_tweeningStarted && IsRunning)
        {
            m_tweeningStarted = true;
            s_numPagesTweening++;
            m_tweenWatcher = StartRoutine(WatchTweenLock());
        }
    }

    /// <summary>
    /// Leaves the page once no page holds the tween lock. A popup that the page was entered for can close within the
    /// lock of that very page change, and a plain request would then be dropped and leave the player on a page with
    /// nothing on it.
    /// </summary>
    /// <param name="isStillDue">Asked when the pop is made, which may be later.</param>
    public void PopStateOnceUnlocked(Func<bool> isStillDue)
    {
        if (s_numPagesTweening == 0)
        {
            PopIf(isStillDue);
        }
        else
        {
            StartRoutine(PopStateWhenUnlocked(isStillDue));
        }
    }

    /// <summary>Snaps the page's tweens to their shown or their hidden end.</summary>
    public void ForcePageTweenState(bool tweenedIn)
    {
        foreach (var trigger in m_pageTween)
        {
            foreach (var tween in Node.GetAllBelow<Tweener>().Where(tween => tween.Group == trigger.Group))
            {
                tween.Play(tweenedIn != trigger.IsReversed);
                tween.Finish();
            }
        }

        ReleaseTweenLock();
    }

    // In real time, or pausing the game would keep the lock for good.
    private IEnumerator<Wait> WatchTweenLock()
    {
        yield return Wait.RealSeconds(kTweenLockSeconds);
        ReleaseTweenLock();
    }

    private IEnumerator<Wait> PopStateWhenUnlocked(Func<bool> isStillDue)
    {
        yield return Wait.Until(() => s_numPagesTweening == 0);
        PopIf(isStillDue);
    }

    private void PopIf(Func<bool> isStillDue)
    {
        if (isStillDue())
        {
            PopState();
        }
    }

    private void ReleaseTweenLock()
    {
        if (m_tweeningStarted)
        {
            m_tweeningStarted = false;
            s_numPagesTweening--;
            m_tweenWatcher?.Stop();
        }
    }
}
