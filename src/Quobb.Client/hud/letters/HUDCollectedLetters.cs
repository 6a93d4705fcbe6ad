/*
 * Takes the player's letter counts and lights matching slots in each display of the word.
 * UpdateCollectedLetters compares new counts with the cached ones and picks an immediate redraw, a
 * Reveal that slides the letters in for a while, or a Complete that lights the whole word. Both
 * sequences go through Begin, so a new one stops the last. While Complete runs, updates change
 * only the cache, and ShowCached redraws the slots from it at the end.
 */
namespace Quobb.Client;

/// <summary>Slides in to light each letter that the player finds, and celebrates the whole word.</summary>
public sealed class HUDCollectedLetters : Component
{
    /// <summary>One for each place where the word is shown.</summary>
    [Wired]
    internal List<ListWrapper> m_letters = [];

    [Wired, RefersTo(NameKind.Sound)]
    internal string m_sfx = "";

    [Wired]
    internal Tweener m_tween = null!;

    [Wired]
    internal float m_onScreenDuration = 2f;

    [Wired]
    internal float m_completedDuration = 4f;

    [Wired]
    internal TweenTrigger m_completedTween = null!;

    [Wired]
    internal ParticleEmitter m_completedParticles = null!;

    [Wired]
    internal Node m_letterSprite = null!;

    private Dictionary<char, int> m_cachedCollected = [];
    private Routine? m_sequence;
    private bool m_completionSequenceInProgress;

    public string sfx => m_sfx;

    /// <summary>One bit for each slot of the word that is lit.</summary>
    public int progress =>
        m_letters is [var first, ..] ? first.list.Take(32).Select((slot, i) => slot.showing ? 1 << i : 0).Sum() : 0;

    private IEnumerable<HUDLetter> allSlots => m_letters.SelectMany(word => word.list);

    /// <summary>
    /// The dictionary is kept, not copied, so a caller must pass a new one for each update:
    /// changing the cached one in place would leave NewLetters nothing to compare.
    /// </summary>
    public void UpdateCollectedLetters(bool triggerCompletion, Dictionary<char, int> collected)
    {
        if (m_completionSequenceInProgress)
        {
            m_cachedCollected = collected;
        }
        else if (!IsRunning || (collected.Count == 0 && !triggerCompletion))
        {
            m_cachedCollected = collected;
            ShowCached();
        }
        else if (triggerCompletion)
        {
            Begin(Complete(collected));
        }
        else if (NewLetters(collected) is [_, ..] found)
        {
            Begin(Reveal(found, collected));
        }
    }

    /// <summary>For modes without letters.</summary>
    public void DisableAll() => m_letterSprite.Active = false;

    protected override void OnCreated() => ShowCached();

    // Hiding the HUD stops a sequence halfway.
    protected override void OnDisabled()
    {
        // A stopped Complete never clears the flag itself, and while it is set updates would reach
        // only the cache.
        m_completionSequenceInProgress = false;
        m_tween.Play(forward: false);
        ShowCached();
    }

    private void Begin(IEnumerator<Wait> sequence)
    {
        m_sequence?.Stop();
        m_sequence = StartRoutine(sequence);
    }

    /// <summary>
    /// Gives one entry for each copy gained: cached a:1 and collected a:3 give a twice. A lower
    /// total than before is taken as a fresh start, so the cache and slots are cleared and all
    /// collected letters count as new. The sums are long because an int Sum throws on overflow.
    /// </summary>
    private List<char> NewLetters(Dictionary<char, int> collected)
    {
        if (collected.Values.Sum(count => (long)count) < m_cachedCollected.Values.Sum(count => (long)count))
        {
            m_cachedCollected = [];
            ShowCached();
        }

        return
        [
            .. collected.SelectMany(pair =>
                Copies(pair.Key, pair.Value - m_cachedCollected.GetValueOrDefault(pair.Key))
            ),
        ];
    }

    // The count comes from the server, and more copies than there are slots would show nothing more.
    private IEnumerable<char> Copies(char letter, int count) =>
        Enumerable.Repeat(letter, Math.Clamp(count, 0, allSlots.Count()));

    private IEnumerator<Wait> Reveal(List<char> found, Dictionary<char, int> collected)
    {
        yield return Slide(isIn: true);
        found.ForEach(ShowLetter);
        // Cached only once the letters are lit, so if another update stops the routine during the
        // slide, NewLetters finds them again.
        m_cachedCollected = collected;
        yield return Wait.Seconds(m_onScreenDuration);
        m_tween.Play(forward: false);
    }

    private IEnumerator<Wait> Complete(Dictionary<char, int> collected)
    {
        (m_completionSequenceInProgress, m_cachedCollected) = (true, collected);
        yield return Slide(isIn: true);
        m_completedTween.Play();
        m_completedParticles.Burst();
        // Slots already lit are passed over, since Show(true) on them would play the duplicate
        // tween.
        foreach (var slot in allSlots.Where(slot => !slot.showing))
        {
            slot.Show(true);
        }

        yield return Wait.Seconds(m_completedDuration);
        yield return Slide(isIn: false);
        ShowCached();
        (m_completedParticles.Node.Active, m_completionSequenceInProgress) = (false, false);
    }

    private Wait Slide(bool isIn)
    {
        m_tween.Play(isIn);
        return Wait.Until(() => !m_tween.Enabled);
    }

    private void ShowCached()
    {
        foreach (var slot in allSlots)
        {
            slot.Show(false);
        }

        foreach (var letter in m_cachedCollected.SelectMany(pair => Copies(pair.Key, pair.Value)))
        {
            ShowLetter(letter);
        }
    }

    /// <summary>
    /// Lights the first dark slot for the letter in each display. With two slots for o, a third o
    /// replays the duplicate tween on the last; a letter outside the word does nothing.
    /// </summary>
    private void ShowLetter(char letter)
    {
        foreach (var word in m_letters)
        {
            var slots = word.list.FindAll(slot => slot.letter == letter);
            (slots.Find(slot => !slot.showing) ?? slots.LastOrDefault())?.Show(true);
        }
    }

    /// <summary>The slots of one display of the word.</summary>
    [Content]
    public sealed class ListWrapper
    {
        public List<HUDLetter> list = [];
    }
}
