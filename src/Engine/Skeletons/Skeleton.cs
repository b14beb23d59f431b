using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>One playing instance of a <see cref="SkeletonData"/>. Updating and drawing it allocate nothing.</summary>
public sealed class Skeleton : IDisposable
{
    private readonly Attachment?[] attachments;
    private readonly Matrix3x2[] transforms;
    private readonly float[] alphas;
    private double clock;
    private PoseInputs posed;

    /// <summary>Makes an instance in the setup pose.</summary>
    public Skeleton(SkeletonData data)
    {
        Data = data;
        State = new AnimationState(data);
        attachments = new Attachment?[data.Parts.Length];
        transforms = new Matrix3x2[data.Parts.Length];
        alphas = new float[data.Parts.Length];
        SetToSetupPose();
    }

    /// <summary>The asset it plays.</summary>
    public SkeletonData Data { get; }

    /// <summary>Its animation track.</summary>
    public AnimationState State { get; }

    /// <summary>How fast it plays; 0 freezes it.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Horizontal scale about the centre of its box; -1 mirrors.</summary>
    public float ScaleX { get; set; } = 1;

    /// <summary>Draws this instance without colour.</summary>
    public bool Gray { get; set; }

    /// <summary>The skin that <see cref="SetToSetupPose"/> puts on.</summary>
    public Skin? Skin { get; set; }

    /// <summary>The name of the present animation; empty when there is none.</summary>
    public string AnimationName => State.Current?.Animation.Name ?? "";

    /// <summary>Moves time on, raising the completions that fall into it.</summary>
    public void Update(float deltaTime)
    {
        float seconds = deltaTime * TimeScale;
        if (seconds > 0 && float.IsFinite(seconds))
        {
            clock += seconds;
            State.Advance(seconds);
        }
    }

    /// <summary>Draws the present pose, the centre of its box on the origin of <paramref name="state"/>.</summary>
    public void Draw(IRenderer renderer, in DrawState state)
    {
        UpdatePose(Matrix3x2.CreateScale(ScaleX, 1) * state.Transform, state.Alpha);
        for (int i = 0; i < attachments.Length; i++)
        {
            if (alphas[i] > 0)
            {
                attachments[i]?.Draw(renderer, new DrawState(transforms[i], alphas[i], state.Grayed || Gray));
            }
        }
    }

    /// <summary>Gives every slot its own attachment back, or the one the skin names.</summary>
    public void SetToSetupPose()
    {
        for (int i = 0; i < attachments.Length; i++)
        {
            attachments[i] = Data.Parts[i].Attachment;
        }

        foreach ((string slot, string attachment) in Skin?.Attachments ?? Enumerable.Empty<KeyValuePair<string, string>>())
        {
            SetAttachment(slot, attachment);
        }
    }

    /// <summary>Shows a named attachment in a slot, or nothing for null. A text slot takes any name and shows it as its text.</summary>
    public void SetAttachment(string slot, string? name)
    {
        bool found = false;
        for (int i = 0; i < attachments.Length; i++)
        {
            SkeletonPart part = Data.Parts[i];
            if (part.Name != slot)
            {
                continue;
            }

            Attachment? attachment = name is null ? null : FindAttachment(part, name);
            if (name is null || attachment is not null)
            {
                attachments[i] = attachment;
                found = true;
            }
        }

        if (!found)
        {
            Log.Error($"The skeleton has no slot \"{slot}\" with an attachment \"{name}\".");
        }
    }

    /// <summary>Stops for good: no further completion is raised, even within the present update.</summary>
    public void Dispose() => State.Clear();

    private static Attachment? FindAttachment(SkeletonPart part, string name) =>
        part.Attachments?.GetValueOrDefault(name) ?? (part.Attachment as TextAttachment)?.WithText(name);

    /// <summary>Works out every part's transform and alpha; a part that is not drawn gets alpha 0. A pose like the last is kept.</summary>
    private void UpdatePose(Matrix3x2 root, float rootAlpha)
    {
        SkeletonAnimation? animation = State.Current?.Animation;
        var inputs = new PoseInputs(
            root, rootAlpha, Data.HasMotion ? clock : 0, animation, animation is { Moves: true } ? State.Current!.Time : 0, IsPosed: true);
        if (inputs == posed)
        {
            return;
        }

        posed = inputs;
        PartPlan[] plans = Data.Plans;
        bool[]? shows = animation?.Shows;
        bool[]? moved = animation?.MovesPart;
        for (int i = 0; i < plans.Length; i++)
        {
            ref readonly PartPlan plan = ref plans[i];
            float parentAlpha = plan.Parent < 0 ? rootAlpha : alphas[plan.Parent];
            if (parentAlpha <= 0 || (plan.Hidden && shows?[i] != true))
            {
                alphas[i] = 0;
                continue;
            }

            Matrix3x2 local = plan.SetupMatrix;
            float localAlpha = plan.SetupAlpha;
            if (plan.HasMotion || moved?[i] == true)
            {
                (local, localAlpha) = Moved(Data.Parts[i], animation, i, inputs.Time);
            }

            transforms[i] = local * (plan.Parent < 0 ? root : transforms[plan.Parent]);
            alphas[i] = localAlpha * parentAlpha;
        }
    }

    /// <summary>A part's own transform and alpha under its loops and the animation's tracks; alpha 0 when it is scaled to nothing.</summary>
    private (Matrix3x2 Local, float Alpha) Moved(SkeletonPart part, SkeletonAnimation? animation, int index, float time)
    {
        Pose pose = part.Setup;
        foreach (Track track in part.Motion)
        {
            track.Apply(ref pose, clock + part.Lead);
        }

        foreach (Track track in animation?.Tracks[index] ?? [])
        {
            track.Apply(ref pose, time);
        }

        return (pose.ToMatrix(), pose.Scale.X == 0 || pose.Scale.Y == 0 ? 0 : pose.Alpha);
    }

    /// <summary>Everything the transforms and alphas of the parts follow from: what they were last worked out for.</summary>
    private readonly record struct PoseInputs(Matrix3x2 Root, float RootAlpha, double Clock, SkeletonAnimation? Animation, float Time, bool IsPosed);
}
