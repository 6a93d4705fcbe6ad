namespace Quobb.Client;

public sealed partial class HUDEquipment
{
    /// <summary>What shows one slot.</summary>
    [Content]
    public sealed class EquipmentWidget
    {
        public string slot = "";
        public Button button = null!;
        public Label durability = null!;
        public Image texture = null!;
        public Node spriteLocked = null!;
        public Node spriteHint = null!;
        public Node spriteSelected = null!;
        public ParticleEmitter fx = null!;
        public uint slotID;
        public uint currentPrefabID;
        public int durabilityCount;
        public bool locked;
        public bool primary;

        /// <summary>A durability of -1 is an item that never wears out.</summary>
        public bool isFilled => durabilityCount is > 0 or -1;
    }

    /// <summary>Where the icon camera stands, in the item's own space, to frame one item.</summary>
    [Content]
    public sealed class WeaponCameraPosition
    {
        /// <summary>The item's template.</summary>
        public string name = "";
        public Vector3 position;

        /// <summary>In degrees.</summary>
        public Vector3 rotation;
    }
}
