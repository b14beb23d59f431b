using Engine.Host;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace EndToEnd;

// Every window that shows an express advert, as it stands once popped up: the advert lies on the stage (which the window
// letter-boxes, so one stage stands for every window size) and covers nothing the window draws.
public sealed class AdvertPlacementTests : WindowTest
{
    private readonly (string Name, Func<BaseFGUIWindow?> Open)[] advertWindows;

    public AdvertPlacementTests() => advertWindows =
    [
        Window<WinFarmAllSpeedUp>(),
        Window<WinFarmUnlock>(),
        Window<WinUnlockVegetable>(new WinUnlockContext { Id = 3 }),
        Window<WinGetCoin>(),
        Window<WinDeworming>(),
        Window<WinTaskGuide>(),
        Window<WinPotAllSpeedUp>(),
        Window<WinUnlockPot>(),
        Window<WinUnlockFood>(),
        Window<WinGetThing>(),
        Window<WinDepotSell>(),
        Window<WinOrderRule>(),
        Window<WinGetReward>(new ShowGetRewardData { AddMoney = 30 }),
        Window<WinGetVirtualReward>(new GetVirtualRewardData { AddMoney = 1200 }),
        Window<WinCraneGift>(),
        Window<WinNpcRed>(),
        Window<WinThiefEventResult>(),
        Window<WinTip>(new WinTipData { tips = "提示" }),
        Window<WinSuccessDrawCash>(new ShowSuccessDrawCashData { money = 0.3f }),
        Window<WinSuccessDrawCashAlipay>(new ShowSuccessDrawCashAlipayData { money = 0.3f }),
        Window<WinCashMainRecord>(),
        Window<WinCashDrawRule>(),
        Window<WinFarmPrizeRule>(),
        Window<WinFarmUpgradeRule>(),
        Window<WinSignRule>(),
        Window<WinSpinTableRule>(),
    ];

    [Fact]
    public void Every_express_advert_lies_on_the_stage_clear_of_its_window()
    {
        Enter();
        HostOverlay.Attach(Host.Screen);

        // The adverts are loaded as a window closes; none has closed yet.
        ADManager.CloseExpress();
        Play(0.3f);
        var stage = new Box(Vector2.Zero, Stage.Size);
        List<string> faults = [];
        List<string> placed = [];
        foreach (var (name, open) in advertWindows)
        {
            var window = open()!;
            Play(0.6f);

            // Those of the designated positions are shown only at some eCPM: where they would go is measured all the same.
            var advert = Stage.FindShown("HostExpress").FirstOrDefault();
            var top = AdvertPlace.ExpressTop(window.GetContainer());
            Box? place = advert?.GlobalBounds
                ?? (top is { } y ? new Box(new Vector2((Stage.Size.X - AdvertPlace.ExpressSize.X) / 2, y), AdvertPlace.ExpressSize) : null);
            if (place is { } box)
            {
                placed.Add(name);
                if (stage.Intersect(box) != box)
                {
                    faults.Add($"{name}: the advert at {box} leaves the stage");
                }

                faults.AddRange(CoveredBy(name, window.GetContainer(), box));
            }

            UI.CloseAll();
            Play(0.3f);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // The record window fills the screen: it shows no advert rather than one over its list.
        Assert.Equal(advertWindows.Select(window => window.Name).Except([nameof(WinCashMainRecord)]), placed);
    }

    private (string, Func<BaseFGUIWindow?>) Window<T>(object? data = null)
        where T : BaseFGUIWindow, new() => (typeof(T).Name, () =>
        {
            UI.Show<T>(data);
            PlayUntil(UI.IsOpen<T>, withinSeconds: 1);
            return UI.GetUI<T>();
        });

    private static IEnumerable<string> CoveredBy(string window, UIComponent root, Box advert)
    {
        foreach (var part in root.Descendants())
        {
            Box bounds = part.GlobalBounds;
            if (part.IsShown && !AdvertPlace.IsBackdrop(part, root) && advert.Overlaps(bounds))
            {
                yield return $"{window}: the advert at {advert} covers {part.Name} at {bounds}";
            }
        }
    }
}
