namespace Engine.UI;

public partial class UIComponent
{
    // The update walk visits only these: most children are pictures and texts, and most components hold nothing that moves by itself.
    private readonly List<UIObject> walked = [];
    private int walkVersion;
    private int walkedVersion = -1;

    /// <summary>Whether the update walk has anything to do here or below: its kind, a scroll pane, a transition that plays on showing, or a child that does.</summary>
    internal override bool IsWalked => KindUpdates(typeof(UIComponent)) || ScrollPane is not null || PlaysOnShowing() || ChildrenToWalk().Count > 0;

    // The lists of it and of every ancestor may change; a walk in progress at any of them starts over, past those it has done.
    internal void OnWalkChanged()
    {
        for (UIComponent? at = this; at is not null; at = at.Parent)
        {
            at.walkVersion++;
        }
    }

    private void UpdateChildren(float deltaTime)
    {
        // An animation's callback may add or remove children, which shifts the rest.
        var frame = Stage.FrameNumber;
        var list = ChildrenToWalk();
        for (var i = 0; i < list.Count; i++)
        {
            var (child, version) = (list[i], walkVersion);
            if (child.IsShownInParent && child.VisitedFrame != frame)
            {
                child.VisitedFrame = frame;
                child.Update(deltaTime);
                if (version != walkVersion)
                {
                    list = ChildrenToWalk();
                    i = -1;
                }
            }
        }
    }

    private List<UIObject> ChildrenToWalk()
    {
        if (walkedVersion != walkVersion)
        {
            walkedVersion = walkVersion;
            walked.Clear();
            foreach (var child in children)
            {
                if (child.IsWalked)
                {
                    walked.Add(child);
                }
            }
        }

        return walked;
    }

    private bool PlaysOnShowing()
    {
        foreach (var transition in transitions)
        {
            if (transition.IsAutomatic)
            {
                return true;
            }
        }

        return false;
    }
}
