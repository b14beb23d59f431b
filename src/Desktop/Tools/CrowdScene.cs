/*
 * Fills the stage with a grid of small cards and shifts each one every frame, as a drawing load of
 * adjustable size.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Desktop.Tools;

/// <summary>UI objects in view and on the move, in cards of four: a component with a panel, a picture and a text.</summary>
internal sealed class CrowdScene : UIComponent
{
    public const int DefaultObjects = 1000;

    private const int Columns = 10;
    private const int ObjectsPerCard = 4;

    private static readonly string[] Pictures = ["crop_cabbage", "crop_carrot", "crop_corn", "money_coin", "animal_pig"];

    private readonly Vector2 cell;
    private float time;

    /// <summary>About that many objects, in whole cards.</summary>
    public CrowdScene(int objects = DefaultObjects)
    {
        // Rounds up to whole cards, at least one: 1000 objects give 250 cards, 1001 give 251.
        int cards = Math.Max(1, (objects + ObjectsPerCard - 1) / ObjectsPerCard);
        // The rows are rounded up too: 250 cards make 25 rows, 41 make 5.
        cell = Stage.Size / new Vector2(Columns, (cards + Columns - 1) / Columns);
        ShapeStyle panel = ShapeStyle.Rect(new Color(0xFF, 0xF7, 0xE6), radius: 8);
        var label = new TextStyle { FontSize = 18, Color = new Color(0x5A, 0x3A, 0x1E), SingleLine = true };
        for (int i = 0; i < cards; i++)
        {
            UIComponent card = AddChild(new UIComponent { Size = cell - new Vector2(4) });
            card.AddChild(new UIGraph { Size = card.Size, Shape = panel });
            card.AddChild(new UIImage { Size = new Vector2(28), X = 20, Art = Pictures[i % Pictures.Length] });
            card.AddChild(new UIText { Size = new Vector2(card.Width, 20), Y = 27, Style = label, Text = $"金币{i}" });
        }
    }

    protected override void Update(float deltaTime)
    {
        time += deltaTime;
        for (int i = 0; i < NumChildren; i++)
        {
            // The child's index gives its cell, so the cards must stay the only children. The
            // sideways offset swings between 0 and 4, and a card is 4 narrower than its cell, so
            // it never leaves it; adding the index puts neighbours out of step.
            GetChildAt(i).Position = (new Vector2(i % Columns, i / Columns) * cell) + new Vector2(2 + (2 * MathF.Sin((3 * time) + i)), 2);
        }

        base.Update(deltaTime);
    }
}
