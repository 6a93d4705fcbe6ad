/*
 * Turns what the layers play into one pose for each bone and writes it to the nodes. Pose puts the
 * bones back to rest, lays the layers over them in order and writes the channels that were moved
 * in this step or the last. Within a layer, the current and fading states gather into Mix and
 * Weight, which Lay blends over Pose and clears for the next layer. Bones are added when a motion
 * is first gathered.
 */
using System.Runtime.InteropServices;

namespace Quobb.Engine;

/// <summary>The nodes that a puppet moves. It mixes the layers' motions into one pose and gives it to them.</summary>
internal sealed class Rig(Node root)
{
    /// <summary>
    /// Bindings hold indexes into this list, so bones may be added at the end but not removed or
    /// reordered.
    /// </summary>
    private readonly List<Bone> _bones = [];

    /// <summary>For each motion that has been played, the bone of each of its tracks, or -1.</summary>
    private readonly Dictionary<Motion, int[]> _bindings = [];

    private Span<Bone> Bones => CollectionsMarshal.AsSpan(_bones);

    public void Pose(LayerPlayer[] layers)
    {
        // The right side is read before anything is assigned, so WasMoved receives the last step's
        // channels before Moved is cleared.
        foreach (ref var bone in Bones)
        {
            (bone.Pose, bone.WasMoved, bone.Moved) = (bone.Rest, bone.Moved, 0);
        }

        foreach (var layer in layers)
        {
            Lay(layer);
        }

        foreach (ref var bone in Bones)
        {
            Write(bone);
        }
    }

    /// <summary>Channels that no motion moves are left to other code, once they have been put back to rest.</summary>
    private static void Write(in Bone bone)
    {
        var channels = bone.Moved | bone.WasMoved;
        if ((channels & PoseChannels.Position) != 0)
        {
            bone.Node.LocalPosition = bone.Pose.Position;
        }

        if ((channels & PoseChannels.Rotation) != 0)
        {
            bone.Node.LocalRotation = bone.Pose.Rotation;
        }

        if ((channels & PoseChannels.Scale) != 0)
        {
            bone.Node.LocalScale = bone.Pose.Scale;
        }
    }

    private void Lay(LayerPlayer layer)
    {
        var presence = layer.Presence;
        Gather(layer, layer.Current, presence);
        Gather(layer, layer.Fading, 1f - presence);
        foreach (ref var bone in Bones)
        {
            // A weight below 1 lets the layers beneath show through. A quarter into a fade towards
            // a state that does not move this bone, the old state's 0.75 is its whole weight.
            if (bone.Weight > 0f)
            {
                bone.Pose = bone.Weight < 1f ? BonePose.Blend(bone.Pose, bone.Mix, bone.Weight) : bone.Mix;
                bone.Weight = 0f;
            }
        }
    }

    private void Gather(LayerPlayer layer, Playhead playhead, float weight)
    {
        // This has to come before State is read, which is null in a Fading that was never set.
        if (weight <= 0f)
        {
            return;
        }

        var state = playhead.State;
        if (state.Motion is { } motion)
        {
            Gather(motion, playhead.Fraction, weight, layer.IsAdditive);
        }
        else if (state.Blends.Length > 0)
        {
            GatherBlends(layer, playhead, weight);
        }
    }

    private void GatherBlends(LayerPlayer layer, Playhead playhead, float weight)
    {
        var state = playhead.State;
        var point = new Vector2(layer.Puppet.GetFloat(state.BlendX ?? ""), layer.Puppet.GetFloat(state.BlendY ?? ""));
        var total = 0f;
        foreach (var blend in state.Blends)
        {
            total += state.WeightOf(blend, point);
        }

        foreach (var blend in state.Blends)
        {
            // Shares can add up to more than 1: with blends at (0,0), (1,0) and (0,1), the point
            // (0.5,0.5) gives each 0.5, so each counts for a third. A positive share also means
            // that total is not 0.
            if (state.WeightOf(blend, point) is > 0f and var share)
            {
                Gather(blend.Motion, playhead.Fraction, weight * share / total, layer.IsAdditive);
            }
        }
    }

    /// <summary>Adds a motion to the running average of the layer's motions.</summary>
    private void Gather(Motion motion, float fraction, float weight, bool isAdditive)
    {
        var binding = _bindings.GetValueOrDefault(motion) ?? Bind(motion);
        // Taken after Bind, which may add bones and so move the list's storage away from an
        // earlier span.
        var bones = Bones;
        for (var i = 0; i < binding.Length; i++)
        {
            if (binding[i] < 0)
            {
                continue;
            }

            ref var bone = ref bones[binding[i]];
            var track = motion.Tracks[i];
            var sample = track.At(fraction);
            sample = motion.IsAbsolute ? sample : (isAdditive ? bone.Pose : bone.Rest).Offset(sample);
            var channels = track.Channels;
            // Channels without samples take the pose from beneath, so that blending Mix in does
            // not disturb them.
            var pose = new BonePose(
                (channels & PoseChannels.Position) != 0 ? sample.Position : bone.Pose.Position,
                (channels & PoseChannels.Rotation) != 0 ? sample.Rotation : bone.Pose.Rotation,
                (channels & PoseChannels.Scale) != 0 ? sample.Scale : bone.Pose.Scale
            );
            // Each motion is blended in by its part of the weight so far. Weights 0.5, 0.25 and
            // 0.25 blend by 1, 1/3 and 1/4, which leaves the first with its half.
            bone.Mix = bone.Weight > 0f ? BonePose.Blend(bone.Mix, pose, weight / (bone.Weight + weight)) : pose;
            bone.Weight += weight;
            bone.Moved |= channels;
        }
    }

    /// <summary>
    /// A missing node is remembered as -1 too, so one added after the motion was bound is not
    /// picked up.
    /// </summary>
    private int[] Bind(Motion motion) => _bindings[motion] = [.. motion.Tracks.Select(track => BoneFor(track.Bone))];

    private int BoneFor(string path)
    {
        if ((path.Length == 0 ? root : root.Find(path) ?? root.FindDeep(path)) is not { } node)
        {
            return -1;
        }

        var index = _bones.FindIndex(bone => bone.Node == node);
        if (index >= 0)
        {
            return index;
        }

        // Rest is where the node stands when it is first bound. Pose is filled in too, because
        // this step's return to rest has already run.
        _bones.Add(
            new Bone
            {
                Node = node,
                Rest = BonePose.Of(node),
                Pose = BonePose.Of(node),
            }
        );
        return _bones.Count - 1;
    }

    private struct Bone
    {
        public Node Node;
        public BonePose Rest;
        public BonePose Pose;

        /// <summary>The average of the motions that the layer has gathered, and their total weight.</summary>
        public BonePose Mix;
        public float Weight;
        public PoseChannels Moved;
        public PoseChannels WasMoved;
    }
}
