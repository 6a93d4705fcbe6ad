namespace Quobb.Client;

/// <summary>The quests, and the reward for finishing a cycle of them.</summary>
public sealed class QuestData
{
    /// <summary>The super quest's place among the profile's quest slots.</summary>
    public const int kSuperQuestIndex = 3;

    public Quest[] quests = [];
    public Quest[] superQuests = [];
    public Quest[] eventQuests = [];
    public int numQuestsForReward;
    public string reward = "";
    public bool automaticQuestActivation;

    public sealed class Quest
    {
        public int uid;
        public int type;
        public string target = "";
        public List<string> targetVariant = [];

        /// <summary>The template of an item that the quest must be done with.</summary>
        public string secondaryTarget = "";
        public string rewardType = "";
        public string title = "";
        public string description = "";

        /// <summary>Progress adds up over several games.</summary>
        public bool multiRun;
        public bool anyCrab;

        /// <summary>The reward id of the counter that the completion's particles fly to.</summary>
        public string incentiveType = "";
    }
}
