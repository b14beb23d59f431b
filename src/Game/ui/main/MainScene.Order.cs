/*
 * Keeps the order panel in step with the player's order and stock. Replies with order or depot
 * data, and each refresh of the scene, run CheckOrderComplete, which redraws the panel and then
 * asks OrderMediator whether the order is filled, showing the order animation if so. OrderPartInit
 * picks one of two panels by experiment group, and later draws read that choice back from
 * orderModel.
 */
using Engine.UI;
using Game.Farm;

namespace Game.UI;

// The panel of the current order, which is also where a filled order is noticed and handed in.
public sealed partial class MainScene
{
    private const int OrderSlotCount = 4;

    private static void OnClickOrder() => Modules.UI.Show<WinOrder>();

    private static void OnSingleItemClick(EventContext context)
    {
        // The slot lies inside the panel, whose own click opens WinOrder; without this the click
        // would reach the panel too.
        context.StopPropagation();
        if ((context.Sender as UIObject)?.Data is int itemId)
        {
            Modules.UI.Show<WinOrderGuide>(new WinOrderGuideContext { CropID = itemId, OrderIndex = 0 });
        }
    }

    private static void OnOrderAutoPlantClick(EventContext context)
    {
        context.StopPropagation();
        MainMediator.Instance.AutoPlantByOrder(0, success =>
        {
            if (!success)
            {
                NoticeMgr.Instance.Show("种植失败");
            }
        });
    }

    private static void DrawOrder(OrderItemInfo order, UIComponent panel, UIText level, UIText money, UIText weiXinMoney)
    {
        panel.Visible = true;
        // Ids count from 0, so the order with id 0 reads as level 1.
        level.Text = $"{order.id + 1}级订单";
        money.Text = $"{order.money}元";
        weiXinMoney.Text = AmountText.Yuan(order.wxMoney);
        for (int i = 0; i < OrderSlotCount; i++)
        {
            var slot = (fui_OrderSingleItem)panel.GetChild($"Item{i + 1}")!;
            slot.Visible = false;
            // For an order of two items the third and fourth lookups give null, the pattern fails
            // and those slots stay hidden, even if an earlier order had filled them.
            if (order.order.ElementAtOrDefault(i) is [int itemId, int need, ..])
            {
                int held = DepotMediator.Instance.GetDepotItemCountById(itemId);
                slot.Visible = true;
                slot.Data = itemId;
                slot.IconCrop.Url = MiscMediator.Instance.GetCropIcon(itemId);
                // Holding 2 of 5 shows a red 2 before "/5"; holding 7 shows a plain "7/5", as the
                // count is not capped at the need.
                slot.TextCount.Text = held < need ? $"[color=#ff1d15]{held}[/color]/{need}" : $"{held}/{need}";
                slot.OnClick.Set(OnSingleItemClick);
            }
        }
    }

    private void OrderPartInit()
    {
        Switch(view.orderModel, ABTestMgr.Instance.GetExperimentGroup(ABTestType.OrderCompTest) == 1);

        // Until there is an order to draw.
        view.OrderComp.Visible = view.OrderComp2.Visible = false;
    }

    private void AddOrderEvent()
    {
        whileShown.Click(view.OrderComp, OnClickOrder);
        whileShown.Click(view.OrderComp2, OnClickOrder);
        whileShown.Listen(view.OrderComp.ButtonGet.OnClick, OnOrderAutoPlantClick);
        whileShown.Listen(view.OrderComp2.ButtonGet.OnClick, OnOrderAutoPlantClick);
        whileShown.Reply<OrderMainInfoReceiveData>(MessageType.OrderMainInfo, _ => CheckOrderComplete());
        whileShown.Reply<DepotInfoReceiveData>(MessageType.DepotMainInfo, _ => CheckOrderComplete());
    }

    private void CheckOrderComplete()
    {
        UpdateOrderComp();
        OrderMediator.Instance.IsCompletedOrder((complete, money, weiXinMoney) =>
        {
            if (complete)
            {
                OrderMediator.Instance.ShowOrderAnimation(money, weiXinMoney);
            }
        });
    }

    private void UpdateOrderComp()
    {
        // With no current order the panel keeps what it last showed, or stays hidden if nothing
        // has been drawn yet.
        if (OrderMediator.Instance.GetCurrentOrder() is not { } order)
        {
            return;
        }

        if (view.orderModel.SelectedIndex == 1)
        {
            DrawOrder(order, view.OrderComp2, view.OrderComp2.TextOrder, view.OrderComp2.TextMoney, view.OrderComp2.TextWeiXinMoney);
        }
        else
        {
            DrawOrder(order, view.OrderComp, view.OrderComp.TextOrder, view.OrderComp.TextMoney, view.OrderComp.TextWeiXinMoney);
        }
    }
}
