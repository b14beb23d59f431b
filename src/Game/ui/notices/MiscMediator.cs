using Engine.UI;
using Game.Farm;

namespace Game.UI;

/// <summary>Names and icons of goods by id, and the typewriter effects.</summary>
public sealed class MiscMediator : Singleton<MiscMediator>
{
    private readonly LinkedList<TextShowEffect> textShowEffects = [];

    /// <summary>Starts typing a text; the node stops it early through <see cref="DestroyTextShowEffect"/>.</summary>
    public LinkedListNode<TextShowEffect> CreateNewTextShowEffect(UIText? textField, string text, float speed) =>
        textShowEffects.AddLast(new TextShowEffect(textField, text, speed));

    public void DestroyTextShowEffect(LinkedListNode<TextShowEffect>? node)
    {
        if (node?.List == textShowEffects)
        {
            textShowEffects.Remove(node);
        }
    }

    /// <summary>The name of a crop, a rare crop or a dish; empty for an unknown id.</summary>
    public string GetCropName(int id) => id switch
    {
        >= GameDef.FoodStartId => GetFoodName(id),
        >= GameDef.RareStartId => GetRareCropName(id),
        _ => GetVegetableName(id),
    };

    public string GetFoodName(int id) => TavernMediator.Instance.GetFoodConfigById(id)?.name ?? "";

    public string GetVegetableName(int id) => GameMgr.Instance.ServerConfig.CropConfig.TryGet(id)?.name ?? "";

    public string GetRareCropName(int id) => GameMgr.Instance.ServerConfig.RareConfig.TryGet(id)?.name ?? "";

    /// <summary>The icon address of a crop, a rare crop or a dish.</summary>
    public string GetCropIcon(int id) => id >= GameDef.FoodStartId ? TavernMediator.Instance.GetFoodIconUrl(id) : MainMediator.Instance.GetCropIcon(id);

    public string GetRareCropIcon(int id) => MainMediator.Instance.GetCropIcon(id);

    /// <summary>Whether the current order asks for a crop, itself or as the material of a dish.</summary>
    public bool CheckIsOrderNeed(int id) => ItemIds(OrderMediator.Instance.GetCurrentOrder()?.order).Any(item =>
        item >= GameDef.FoodStartId ? ItemIds(TavernMediator.Instance.GetFoodConfigById(item)?.foodMaterials).Contains(id) : item == id);

    protected override void OnInit() => App.OnUpdate += OnUpdate;

    private static IEnumerable<int> ItemIds(int[][]? idsAndCounts) => (idsAndCounts ?? []).Where(entry => entry is [_, ..]).Select(entry => entry[0]);

    private void OnUpdate(float deltaTime, float unscaledDeltaTime)
    {
        for (LinkedListNode<TextShowEffect>? node = textShowEffects.First, next; node != null; node = next)
        {
            next = node.Next;
            if (node.Value.IsPlaying)
            {
                node.Value.OnUpdate(deltaTime, unscaledDeltaTime);
            }
            else
            {
                textShowEffects.Remove(node);
            }
        }
    }
}
