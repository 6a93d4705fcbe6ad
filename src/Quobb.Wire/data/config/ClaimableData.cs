namespace Quobb.Client;

/// <summary>The ladder of gifts that starts again every day.</summary>
public sealed class ClaimableData
{
    public Claimable[] claimable = [];

    public sealed class Claimable
    {
        public string reward = "";
        public int rewardAmount;
        public string replacementReward = "";
        public int replacementAmount;
    }
}
