namespace Quobb.LocalServices;

/// <summary>The profile's bank, under every spelling of its members that the catalogue uses.</summary>
internal sealed class Wallet(UserData profile)
{
    /// <summary>Takes from a member of the bank, however the catalogue spells it.</summary>
    public void Charge(string currency, long price)
    {
        ref var balance = ref Balance(currency);
        Refusal.Unless(price >= 0 && price <= balance, Refusal.TooPoor, "That cannot be afforded.");
        balance -= (int)price;
    }

    /// <summary>Adds to a member of the bank; a balance stops at the largest that the profile can hold.</summary>
    public void Deposit(string currency, int amount)
    {
        ref var balance = ref Balance(currency);
        balance = int.CreateSaturating((long)balance + amount);
    }

    private ref int Balance(string currency)
    {
        var bank = profile.bank;
        switch (currency[(currency.LastIndexOfAny(['_', '.']) + 1)..])
        {
            case "coins":
                return ref bank.coins;
            case "claws" or "pearls":
                return ref bank.claws;
            case "skills":
                return ref bank.skills;
            case "wildcardUpgrade":
                return ref bank.wildcardUpgrade;
            case "extraLives":
                return ref bank.extraLives;
            case "xpBoost":
                return ref bank.xpBoost;
            case "coinBoost":
                return ref bank.coinBoost;
            case "growthBoost":
                return ref bank.growthBoost;
            case "magnetBoost":
                return ref bank.magnetBoost;
            case "premium":
                return ref bank.premium;
            case "standard":
                return ref bank.standard;
            default:
                throw new Refusal(Refusal.NotAvailable, $"The bank holds no '{currency}'.");
        }
    }
}
