using System.Diagnostics;
using Game.Cash;
using Game.Core;
using Game.Framework;
using Game.UI;

namespace Desktop.Tools;

/// <summary>Every feature window of the farm opened in turn over the farm: its opening apart, then its settled frames.</summary>
internal static class WindowsBench
{
    private const int OpeningFrames = 60;
    private const int SettledFrames = 120;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    // Those a player opens from the farm's buttons, each the way its button opens it.
    private static readonly Entry[] Windows =
    [
        Window<WinOrder>(), Window<WinTavern>(), Window<WinDepot>(), Window<WinSetting>(),
        Window<WinHandBook>(() => OmbrelMgr.Instance.OpenHandBookWindow()),
        Window<WinFarmPrize>(() => OmbrelMgr.Instance.OpenFarmPrizeWindow()),
        Window<WinFarmUpgrade>(() => OmbrelMgr.Instance.OpenFarmUpgradeWindow()),
        Window<WinThousandYuanTask>(OpenThousandYuanTask),
        Window<WinShareCashRank>(), Window<WinMoreGame>(), Window<WinFarmBuild>(), Window<WinFarmAllSpeedUp>(), Window<WinPotAllSpeedUp>(),
        Window<WinGetCoin>(), Window<WinVegetable>(() => Modules.UI.Show<WinVegetable>(new WinVegetableContext { FarmId = 1 })),
        Window<WinOrderRule>(), Window<WinFarmPrizeRule>(), Window<WinFarmUpgradeRule>(),
        Window<WinCashMain>(), Window<WinCashDrawRule>(),
        Window<WinCashMainRecord>(() => Modules.UI.Show<WinCashMainRecord>(new ShowCashMainRecordData { cashRecordType = CashRecordType.MainCash })),
        Window<WinGold>(() => GoldMediator.Instance.ClickOpenWinGold()),
        Window<WinTask>(), Window<WinSignIn>(), Window<WinSignRule>(), Window<WinSpinTable>(), Window<WinSpinTableRule>(), Window<WinGiftBox>(),
        Window<WinShareCash>(),
    ];

    public static IEnumerable<FrameMeter?> Run(Action<string> report)
    {
        var settled = new FrameMeter(Windows.Length * SettledFrames);
        var openings = new List<string>();
        var notOpened = new List<string>();
        var allocating = new List<string>();
        Modules.UI.CloseAllByCondition(static shown => shown is not MainScene);
        foreach (Entry window in Windows)
        {
            window.Open();
            var opening = new FrameMeter(OpeningFrames);
            var waited = Stopwatch.StartNew();
            var (frames, allDrawn) = (0, 0);
            while (!opening.IsFull)
            {
                if (!window.IsOpen() && waited.Elapsed > Patience)
                {
                    break;
                }

                yield return opening;
                frames++;
                allDrawn = Engine.Rendering.DrawingProgress.IsPending ? frames + 1 : allDrawn;
            }

            if (!window.IsOpen())
            {
                notOpened.Add(window.Name);
                continue;
            }

            openings.Add($"{opening.ReportSpikes(window.Name)}; all its pictures drawn by frame {allDrawn}");
            long allocatedBefore = settled.AllocatedBytes;
            Engine.Diagnostics.AllocationProbe.Take();
            Engine.Diagnostics.AllocationProbe.Arm(true);
            for (int i = 0; i < SettledFrames; i++)
            {
                yield return settled;
            }

            Engine.Diagnostics.AllocationProbe.Arm(false);
            if (settled.AllocatedBytes > allocatedBefore)
            {
                allocating.Add($"{window.Name} {(settled.AllocatedBytes - allocatedBefore) / (double)SettledFrames:0.#} B");
                Benchmark.ReportSources(settled.AllocatedBytes - allocatedBefore, line => allocating.Add($"    {window.Name}{line}"), most: 10);
            }

            window.Close();
            yield return null;
        }

        report(settled.Report($"Windows, {Windows.Length - notOpened.Count} opened in turn ({SettledFrames} settled frames each)"));
        report($"  allocating per frame: {(allocating.Count == 0 ? "none" : string.Join(", ", allocating.Where(line => !line.StartsWith(' '))))}");
        allocating.Where(line => line.StartsWith(' ')).ToList().ForEach(report);
        if (notOpened.Count > 0)
        {
            report($"  did not open: {string.Join(", ", notOpened)}");
        }

        report($"Windows' openings (first use, {OpeningFrames} frames each)");
        openings.ForEach(report);
    }

    // A new player has not opened the event yet, and the server shows no plan until they have: they choose first, in the
    // opening window, and the choice sent to the server opens the task window when the server accepts it.
    private static void OpenThousandYuanTask()
    {
        if (ThousandYuanMgr.Instance.OpenType == 0)
        {
            ThousandYuanMgr.Instance.SendOpenType(WinThousandYuanOpen.AcceptKind, null);
        }
        else
        {
            ThousandYuanMgr.Instance.OpenTaskMainWindow();
        }
    }

    private static Entry Window<T>(Action? open = null)
        where T : class, IUIWindow, new() =>
        new(typeof(T).Name, open ?? (() => Modules.UI.Show<T>()), () => Modules.UI.Close<T>(), () => Modules.UI.IsOpen<T>());

    private sealed record Entry(string Name, Action Open, Action Close, Func<bool> IsOpen);
}
