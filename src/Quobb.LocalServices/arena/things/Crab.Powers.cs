/*
 * Keeps two timed states of a crab, each as one moment of game time in which 0 means off.
 * UseSpecial and BecomeGiant set the moments, the crab's Step has StepPowers clear them once they
 * run out, and EndPowers clears both at once. Speed and MaxHealth read these states live, so a
 * change here takes effect at once.
 */
namespace Quobb.LocalServices;

// The special, and being a giant.
public sealed partial class Crab
{
    private const float SpecialSeconds = 6f;
    private const float GiantSeconds = 20f;

    private double _specialStart;
    private double _giantUntil;

    private enum Power
    {
        Frenzy,
        Dash,
        Harden,
    }

    /// <summary>The special can be used at 1.</summary>
    public float SpecialCharge
    {
        get;
        // While the special runs, whatever is written is stored as 0, so food eaten meanwhile does
        // not charge the next one.
        set => field = IsSpecialOn ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool IsSpecialOn => _specialStart > 0;

    public bool IsGiant => _giantUntil > 0;

    internal HashSet<char> Letters { get; } = [];

    private Power OwnPower =>
        Game.Data.crabs[Build.Species].specialDescription switch
        {
            "STR_SPECIAL_DASH" => Power.Dash,
            "STR_SPECIAL_HARDEN" => Power.Harden,
            _ => Power.Frenzy,
        };

    public void UseSpecial()
    {
        if (SpecialCharge < 1f || !IsPlaying)
        {
            return;
        }

        (SpecialCharge, _specialStart) = (0f, Game.Now);
        Show("Special");
        Show(
            OwnPower switch
            {
                Power.Harden => "Shielded",
                Power.Dash => "BoostTrail",
                _ => "Burning",
            },
            SpecialSeconds
        );
        Guest?.Send(Messages.SpecialTriggered());
    }

    public void BecomeGiant()
    {
        _giantUntil = Game.Now + GiantSeconds;
        // Comes after the timer is set, because MaxHealth doubles only once IsGiant is true.
        Health = MaxHealth;
        Show("BossSpawn");
        Game.Broadcast(Notices.Players(NotificationMsg.EvCode.Roruruzaz, Id));
    }

    private bool Uses(Power power) => IsSpecialOn && OwnPower == power;

    private void StepPowers()
    {
        _specialStart = Game.Now < _specialStart + SpecialSeconds ? _specialStart : 0;
        _giantUntil = Game.Now < _giantUntil ? _giantUntil : 0;
        // MaxHealth halves when the giant's time ends, so 180 of 200 becomes 100 of 100.
        Health = MathF.Min(Health, MaxHealth);
    }

    private void EndPowers() => (_specialStart, _giantUntil) = (0, 0);
}
