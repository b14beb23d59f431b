using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Desktop.Tools;

/// <summary>A thousand UI objects in view and on the move: 250 cards, each a component with a panel, a picture and a text.</summary>
internal sealed class CrowdScene : UIComponent
{
    private const int Columns = 10;
    private const int Rows = 25;

    private static readonly string[] Pictures = ["crop_cabbage", "crop_carrot", "crop_corn", "money_coin", "animal_pig"];
    private static readonly Vector2 Cell = Stage.Size / new Vector2(Columns, Rows);

    private float time;

    public CrowdScene()
    {
        ShapeStyle panel = ShapeStyle.Rect(new Color(0xFF, 0xF7, 0xE6), radius: 8);
        var label = new TextStyle { FontSize = 18, Color = new Color(0x5A, 0x3A, 0x1E), SingleLine = true };
        for (int i = 0; i < Columns * Rows; i++)
        {
            UIComponent card = AddChild(new UIComponent { Size = Cell - new Vector2(4) });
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
            GetChildAt(i).Position = (new Vector2(i % Columns, i / Columns) * Cell) + new Vector2(2 + (2 * MathF.Sin((3 * time) + i)), 2);
        }

        base.Update(deltaTime);
    }
}
