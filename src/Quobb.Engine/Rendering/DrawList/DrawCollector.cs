using System.Runtime.CompilerServices;

namespace Quobb.Engine;

/// <summary>Gathers what renderers submit for one pass, and turns it into as few batches as their order allows.</summary>
internal sealed class DrawCollector(DrawList list)
{
    private readonly ValueList<Item> _items = new();
    private readonly ValueList<ulong> _sortKeys = new();
    private readonly ValueList<int> _order = new();
    private float _depth;

    /// <summary>Where the pass is seen from, for what turns to face it.</summary>
    public Quaternion ViewRotation { get; private set; }

    private Vector3 ViewDirection { get; set; }

    /// <summary>Multiplies the alpha of what is added.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>What the pass can see. The interface leaves it at its default, which sees everything.</summary>
    public Frustum Frustum { get; private set; }

    public bool IsEmpty => _items.Count == 0;

    public void Begin(Quaternion viewRotation, in Frustum frustum = default)
    {
        Frustum = frustum;
        ViewRotation = viewRotation;
        ViewDirection = Vector3.UnitZ.Rotated(viewRotation);
        Opacity = 1f;
    }

    public void Collect(Renderer renderer)
    {
        if (renderer.Material is { } material)
        {
            _depth = Vector3.Dot(renderer.Bounds.Center, ViewDirection);
            renderer.Submit(this, material);
        }
    }

    public void Add(Mesh mesh, Material material, in Instance instance) => Add(mesh, material, instance, 0);

    /// <returns>The poses, for the caller to fill.</returns>
    public Span<Pose> AddSkinned(Mesh mesh, Material material, in Instance instance, int boneCount)
    {
        Add(mesh, material, instance, boneCount);
        return list.BonePoses.Append(boneCount);
    }

    /// <summary>Moves what was gathered into the list, and gives the range of its batches.</summary>
    public Range Finish()
    {
        var first = list.Batches.Count;
        _sortKeys.Items.Sort(_order.Items);
        foreach (var index in _order.Items)
        {
            Emit(_items.Items[index], canJoin: list.Batches.Count > first);
        }

        _items.Clear();
        _sortKeys.Clear();
        _order.Clear();
        return first..list.Batches.Count;
    }

    /// <summary>Bits that sort as the float does.</summary>
    private static uint Sortable(float value)
    {
        var bits = BitConverter.SingleToUInt32Bits(value);
        return value < 0f ? ~bits : bits | 0x8000_0000;
    }

    /// <summary>A solid model that is fading must wait for what shows through it.</summary>
    private static int QueueOf(Material material, Color tint) =>
        material.Shader == Shader.Toon && tint.A * material.Color.A < 1f
            ? Math.Max(material.RenderQueue, Material.BlendedQueue)
            : material.RenderQueue;

    private void Add(Mesh mesh, Material material, Instance instance, int boneCount)
    {
        instance.Tint.A *= Opacity;
        _sortKeys.Add(SortKey(mesh, material, QueueOf(material, instance.Tint)));
        _order.Add(_items.Count);
        _items.Add(new Item(mesh, material, instance, list.BonePoses.Count, boneCount));
    }

    private ulong SortKey(Mesh mesh, Material material, int renderQueue)
    {
        var queue = (ulong)Math.Clamp(renderQueue, 0, 0x1FFF) << 51;
        if (renderQueue >= Material.BlendedQueue)
        {
            // Far to near, and in the order of submission at one distance.
            return queue | ((ulong)Sortable(-_depth) << 19) | ((uint)_items.Count & 0x7FFFF);
        }

        // The ground is the costliest surface, so it comes last, when all that hides it is drawn.
        var shader = (ulong)material.Shader << 48;
        return queue
            | shader
            | ((ulong)(RuntimeHelpers.GetHashCode(material) & 0xFFFFFF) << 24)
            | (uint)(RuntimeHelpers.GetHashCode(mesh) & 0xFFFFFF);
    }

    private void Emit(in Item item, bool canJoin)
    {
        list.Instances.Add(item.Instance);
        if (canJoin && item.BoneCount == 0)
        {
            ref var last = ref list.Batches.Items[^1];
            if (last.Mesh == item.Mesh && last.Material == item.Material && last.BoneCount == 0)
            {
                last.InstanceCount++;
                return;
            }
        }

        list.Batches.Add(
            new Batch(item.Mesh, item.Material, list.Instances.Count - 1, 1, item.FirstBone, item.BoneCount)
        );
    }

    private readonly record struct Item(Mesh Mesh, Material Material, Instance Instance, int FirstBone, int BoneCount);
}
