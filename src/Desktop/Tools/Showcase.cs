/*
 * Builds a demonstration screen from the gallery package and brings its named children to life.
 * Show creates the view, then wires up a long list, a looping flight, an animated skeleton, a
 * button that drives a progress bar, a text input and a pinch gesture. The handlers it leaves
 * behind do the rest as input arrives.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Skeletons;
using Engine.Tweening;
using Engine.UI;

namespace Desktop.Tools;

/// <summary>One screen with every kind of UI object at work.</summary>
internal static class Showcase
{
    private const string SkeletonFile = "bundles/spine/mainscene/npc_panda/npc_panda.json";

    private static readonly (string Art, string Name)[] Crops =
        [("crop_cabbage", "白菜"), ("crop_carrot", "胡萝卜"), ("crop_corn", "玉米"), ("crop_tomato", "番茄"), ("crop_grapes", "葡萄")];

    public static bool Show()
    {
        // The package has to be loaded first, since the view is created from it by name.
        if (Gallery.Load("gallery") is null || UIPackage.CreateObject("Gallery", "Showcase") is not UIComponent view)
        {
            return false;
        }

        T Child<T>(string name)
            where T : UIObject => (T)view.GetChild(name)!;

        Stage.Root.AddChild(view);
        FillList(Child<UIList>("list"));
        FlyForEver(Child<UIImage>("bee"));

        var panda = new Skeleton(SkeletonData.Parse(File.ReadAllText(Path.Combine(Paths.Assets, SkeletonFile))));
        panda.State.SetAnimation("idle", loop: true);
        Child<UISkeletonLoader>("panda").SetSkeleton(panda);

        UIProgressBar progress = Child<UIProgressBar>("progress");
        // Wraps round after the maximum: with a Max of 100, the value 100 becomes 101 % 101, which
        // is 0.
        Child<UIButton>("plant").OnClick.Add(() => progress.Value = (progress.Value + 1) % (progress.Max + 1));
        Child<UITextInput>("input").OnSubmit.Add(() => Child<UIText>("greeting").SetVar("name", Child<UITextInput>("input").Text));

        UIImage zoomed = Child<UIImage>("zoomed");
        var pinch = new PinchGesture(zoomed);
        float scaleAtBegin = 1;
        // The gesture's factor is applied to the scale held at its start, not to the current one,
        // or it would compound with every step. From 1.5, a factor of 2 gives 3, held to 2.
        pinch.OnBegin.Add(() => scaleAtBegin = zoomed.ScaleX);
        pinch.OnAction.Add(() => zoomed.Scale = new Vector2(Math.Clamp(scaleAtBegin * pinch.Scale, 0.3f, 2)));
        return true;
    }

    private static void FillList(UIList list)
    {
        list.SetVirtual();
        // Sets both the text and the icon each time, so a row used for another index keeps nothing
        // old. Index 7 shows field 8 with crop 7 % 5 = 2, the corn.
        list.ItemRenderer = (index, row) =>
        {
            (string art, string name) = Crops[index % Crops.Length];
            row.Text = $"第{index + 1}块田 [color=#2E9A3D]{name}[/color]";
            ((UIImage)((UIButton)row).GetChild("icon")!).Art = art;
        };
        list.NumItems = 1000;
        list.ScrollPane!.ScrollTo(new Vector2(0, 200), animate: true);
    }

    private static void FlyForEver(UIObject bee)
    {
        Vector2 home = bee.Position;
        // The path ends where it began, so the next round starts from the same home and the flight
        // does not drift.
        bee.TweenPath([home, home + new Vector2(100, -70), home + new Vector2(200, 0), home + new Vector2(100, 60), home], 3)
            .SetEase(Ease.Linear)
            .OnComplete(() => FlyForEver(bee));
    }
}
