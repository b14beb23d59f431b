/*
 * Lays out looping skeleton animations in a grid that fills the stage without scrolling. Show
 * checks the folders, gathers one entry per animation, finds the fewest columns with which all
 * entries fit, and places a square cell with a label strip for each. Cell builds the box, the
 * playing skeleton and its label.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.UI;

namespace Desktop.Tools;

/// <summary>A contact sheet of skeleton bundles: every animation of every skeleton, looping in its box.</summary>
internal static class SkeletonSheet
{
    private const float LabelHeight = 16;

    private static readonly ShapeStyle BoxStyle = ShapeStyle.Rect(new Color(0x7C, 0xC8, 0x50));
    private static readonly TextStyle LabelStyle = new() { FontSize = 12, Color = Color.White, SingleLine = true };

    /// <summary>Shows the bundles of those groups; false, with an error logged, when one does not exist.</summary>
    public static bool Show(string[] groups)
    {
        string[] folders = [.. groups.Select(group => Path.Combine(Paths.Assets, "bundles", "spine", group.ToLowerInvariant()))];
        // Checked before anything is parsed, so one missing folder means that no cells are added
        // at all.
        if (folders.FirstOrDefault(folder => !Directory.Exists(folder)) is { } missing)
        {
            Log.Error($"There is no skeleton bundle {missing}.");
            return false;
        }

        // Each file is parsed once and its data shared by the entries of all its animations; the
        // list keeps the query from running again for the count and the loop.
        var shown = (
            from folder in folders
            from file in Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories).Order()
            let data = SkeletonData.Parse(File.ReadAllText(file))
            from animation in data.Animations
            select (Name: Path.GetFileNameWithoutExtension(file), Data: data, Animation: animation.Name)).ToList();

        int columns = 1;
        // On a stage of 1000 by 600 with 5 entries, 3 columns give one whole row of 349-high
        // cells, too few; 4 columns give two rows of 266, room for 8. With no entries it stops at
        // 1.
        while (columns * (int)(Stage.Size.Y / ((Stage.Size.X / columns) + LabelHeight)) < shown.Count)
        {
            columns++;
        }

        float side = Stage.Size.X / columns;
        foreach ((int index, (string name, SkeletonData data, string animation)) in shown.Index())
        {
            // With those 4 columns, index 5 falls in column 1 of row 1, at (250, 266).
            Stage.Root.AddChild(Cell($"{name} {animation}", data, animation, side)).Position = new Vector2(index % columns * side, index / columns * (side + LabelHeight));
        }

        return true;
    }

    private static UIComponent Cell(string label, SkeletonData data, string animation, float side)
    {
        // Clipped, so that an animation reaching beyond its cell does not draw over its
        // neighbours.
        var cell = new UIComponent { Size = new Vector2(side, side + LabelHeight), Clip = true };
        Box box = new Box(0, 0, side, side).Inflate(-3).Fit(data.Size);
        cell.AddChild(new UIGraph { Position = box.Position, Size = box.Size, Shape = BoxStyle });

        // Each cell has a skeleton of its own, because the playing animation is set on its state
        // while the data is shared.
        var skeleton = new Skeleton(data);
        skeleton.State.SetAnimation(animation, loop: true);
        // The loader keeps the skeleton's natural size and is scaled to cover the box exactly.
        cell.AddChild(new UISkeletonLoader { Position = box.Position, Size = data.Size, Scale = box.Size / data.Size }).SetSkeleton(skeleton);
        cell.AddChild(new UIText { Text = label, Style = LabelStyle, Size = new Vector2(side, LabelHeight), Y = side });
        return cell;
    }
}
