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
            foreach (FrameMeter? step in Open(window, openings, notOpened, shown => $"; all its pictures drawn by frame {shown}"))
            {
                yield return step;
            }

            if (!window.IsOpen())
            {
                continue;
            }

            settled.Scene = window.Name;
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

        // Built once, a window is kept: its later openings show it again, and must cost no more than a frame.
        var reopenings = new List<string>();
        foreach (Entry window in Windows.Where(window => !notOpened.Contains(window.Name)))
        {
            foreach (FrameMeter? step in Open(window, reopenings, [], _ => ""))
            {
                yield return step;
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
        report($"Windows' later openings ({OpeningFrames} frames each)");
        reopenings.ForEach(report);
    }

    // Opens a window and measures its opening frames; one that does not open in time is named in notOpened.
    private static IEnumerable<FrameMeter?> Open(Entry window, List<string> openings, List<string> notOpened, Func<int, string> drawn)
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

        if (window.IsOpen())
        {
            openings.Add(opening.ReportSpikes(window.Name) + drawn(allDrawn));
        }
        else
        {
            notOpened.Add(window.Name);
        }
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
