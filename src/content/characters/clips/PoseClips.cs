namespace Vantor.Content;

/// <summary>Makes clips from poses. A bone that rests in all of them is left to other layers.</summary>
public static class PoseClips
{
    extension(Clip clip)
    {
        public Clip Through(params (float At, Pose Pose)[] keys)
        {
            foreach (Bone bone in Rig.Bones)
            {
                if (Changes(pose => pose.TurnOf(bone)) is { } turns)
                    clip.Turn(bone.Path, turns);
                if (Changes(pose => pose.GrowthOf(bone)) is { } growths)
                    clip.Scale(bone.Path, [.. growths.Select(key => (key.At, Vector3.One + key.Value))]);
            }
            return Changes(pose => pose.Shift) is { } shifts ? clip.Move(new Bone(Joint.Root).Path, shifts) : clip;

            (float At, Vector3 Value)[]? Changes(Func<Pose, Vector3> partOf) =>
                keys.Any(key => partOf(key.Pose) != Vector3.Zero)
                    ? [.. keys.Select(key => (key.At, partOf(key.Pose)))]
                    : null;
        }

        /// <summary>Passes through poses at even steps; a loop returns to the first.</summary>
        public Clip Evenly(params Pose[] poses)
        {
            Pose[] all = clip.loops ? [.. poses, poses[0]] : poses;
            return clip.Through([.. all.Select((pose, i) => (i / MathF.Max(1, all.Length - 1), pose))]);
        }

        /// <summary>One step, and then the same on the other side.</summary>
        public Clip Alternating(params Pose[] step) => clip.Evenly([.. step, .. step.Select(pose => pose.Mirrored())]);
    }
}
