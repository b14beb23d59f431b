/*
 * Plays the task chain on the real farm screen and checks the client's state against the test
 * server's. For each task in list order, Prepare gives the goal something to work on, the card and
 * the task window are clicked, and Finish does what is left, until Reached finds the client's
 * count high enough. The claim must then move the client's current task and the server's rewarded
 * count on together. A second test sets one task's progress directly and reads what the window
 * shows. CloseAll runs between steps, because a window left open could cover the card.
 */
using Game.Farm;
using Game.UI;
using Server;

namespace EndToEnd;

/// <summary>Works through the whole task chain the way a player does: the task card, its window's button, the window it leads to.</summary>
public sealed class TaskChainNavigationTests : MainSceneTest
{
    // From this town level every plot, the pasture and the pond can be opened.
    private const int TownLevel = 14;
    /// <summary>
    /// Pond and pasture are entries of the player's Fields like the plots, so Prepare can clear
    /// them by these keys.
    /// </summary>
    private const int PondId = 9;
    private const int PastureId = 10;

    private static TaskGuideMediator Chain => TaskGuideMediator.Instance;

    [Fact]
    public void Every_task_is_reached_through_its_window_done_and_claimed_once()
    {
        EnterFarm(player => (player.TownLevel, player.Coins) = (TownLevel, 100000));

        // Nothing of the day, visitor or offer, pops up over the task window while it is clicked.
        QuietDay();
        Guide[] tasks = Modules.Config.GetConfigList<Guide>()!;
        Assert.NotEmpty(tasks);

        // The index doubles as the task's id: the chain starts at 0 and a claim adds one. Claiming
        // task 0, for instance, must leave both the client and the server at 1.
        for (int id = 0; id < tasks.Length; id++)
        {
            Guide task = tasks[id];
            // One pass may bring only part of the goal, so the way through card and window is
            // repeated. A goal that earlier play has already met skips the loop and goes straight
            // to its claim.
            for (int round = 0; !Reached(task); round++)
            {
                // Rounds 0 to 7 are played; a task still short after those eight fails here
                // instead of looping for ever.
                Assert.True(round < 8, $"task {id} '{task.text}' was not reached");
                Prepare((GuideTaskType)task.type, task);
                // The flying reward gets up to five seconds to go by itself before the remaining
                // windows are closed.
                PlayUntil(() => !UI.IsOpen<WinFlyReward>(), withinSeconds: 5);
                CloseAll();
                // Makes sure nothing covers the card before it is clicked. The topmost object must
                // be an unnamed child of the button, which is why the expected chain starts with
                // "<" and not with the button's name.
                Assert.True(HitAt(Screen.TaskGuideComp.ButtonGoto).StartsWith("<ButtonGoto<", StringComparison.Ordinal), $"task {id} round {round}: {HitAt(Screen.TaskGuideComp.ButtonGoto)} open: {OpenWindows()} touchable {Screen.Touchable}");
                Click(Screen.TaskGuideComp.ButtonGoto);
                Play(0.2f);
                Assert.True(UI.IsOpen<WinTaskGuide>(), $"task {id} round {round}: the card ({Screen.TaskGuideComp.ButtonGoto.state.SelectedIndex}) opened nothing; {HitAt(Screen.TaskGuideComp.ButtonGoto)}; open: {OpenWindows()}");
                PlayScript("click WinTaskGuide/ButtonGoto", () => $"task {id} round {round}: at {UI.GetUI<WinTaskGuide>()?.View.ButtonGoto.GlobalBounds} {HitAt(UI.GetUI<WinTaskGuide>()?.View.ButtonGoto)}; open: {OpenWindows()}; touchable {Screen.Touchable}");
                // The window has to close itself on its button: CloseAll has not run since the
                // click.
                Assert.False(UI.IsOpen<WinTaskGuide>());
                Finish((GuideTaskType)task.type);
            }

            // A reached task's card claims; its window would too.
            CloseAll();
            // Coins and claims are read before the click because the checks below compare
            // differences: one more claim message, and exactly this task's reward on top.
            int coins = StoredPlayer.Coins;
            int claims = GameServer.CountReceived(MessageType.GetTaskGuideCoin);
            Assert.Equal(1, Screen.TaskGuideComp.ButtonGoto.state.SelectedIndex);
            Click(Screen.TaskGuideComp.ButtonGoto);
            Settle();
            Assert.True(claims + 1 == GameServer.CountReceived(MessageType.GetTaskGuideCoin), $"task {id}: the card sent no claim; open: {OpenWindows()}");
            Assert.True(id + 1 == StoredPlayer.Guidance.TasksRewarded, $"task {id}: client {System.Text.Json.JsonSerializer.Serialize(Chain.localData.Record)} server {System.Text.Json.JsonSerializer.Serialize(StoredPlayer.Guidance.Deeds)}");
            Assert.Equal((id + 1, id + 1), (Chain.localData.CurrentId, StoredPlayer.Guidance.TasksRewarded));
            Assert.Equal(coins + task.reward, StoredPlayer.Coins);
            CloseAll();
        }

        Assert.True(Chain.IsAllCompleted());
        Assert.False(Screen.TaskGuideComp.Visible);
        Assert.Empty(Errors);
    }

    // A cooking goal: page 6 of the content and of the button while it is short, the claim page once it is reached.
    [Theory]
    [InlineData(1, 6)]
    [InlineData(2, WinTaskGuide.ClaimPage)]
    public void The_task_window_shows_the_goal_its_progress_and_the_way_to_it_or_the_claim(int cooked, int buttonPage)
    {
        const int BreadTask = 18;
        EnterFarm();

        // Nothing of the day, visitor or offer, pops up over the task window while it is clicked.
        QuietDay();
        // Set in the client's own data, so the window can show this task without the eighteen
        // before it (0 to 17) being played.
        Chain.localData.CurrentId = BreadTask;
        Chain.RecordeData((int)GuideTaskType.CookFood, 10001, cooked);
        UI.Show<WinTaskGuide>(Chain.GetCurrentTask());
        Play(0.5f);

        fui_TaskGuideContent view = UI.GetUI<WinTaskGuide>()!.View;
        Assert.Equal(("烹饪玉米面包", "+100"), (view.TextTaskDescribe.Text, view.TextReward.Text));
        Assert.Equal((6, buttonPage), (view.state.SelectedIndex, view.ButtonGoto.state.SelectedIndex));
        Assert.Equal((cooked, 2.0), (view.ProgressTask.Value, view.ProgressTask.Max));
    }

    /// <summary>
    /// Asks the client's chain, not the server, so replies must have settled first; Finish sees to
    /// that. Going past the target counts as well: 3 of 2 is reached.
    /// </summary>
    private static bool Reached(Guide task)
    {
        Chain.GetCompleteCountAndTargetCount(task, out int progress, out int target);
        return progress >= target;
    }

    // What the farm must hold for the goal's window to have something to do; none of it counts towards a goal.
    private void Prepare(GuideTaskType type, Guide task)
    {
        switch (type)
        {
            case GuideTaskType.PlantVegetable or GuideTaskType.AccelerateFarm:
                // The edit changes the server's player only. The client learns of the emptied
                // plots from the page requested next, and Settle waits for it.
                GameServer.EditPlayer(OpenId, player =>
                {
                    foreach (Field plot in player.Fields.Values.Where(field => field.Unlocked))
                    {
                        plot.Clear();
                    }
                });
                MainMediator.Instance.RequestFarmMainInfo();
                Settle();
                if (type == GuideTaskType.AccelerateFarm)
                {
                    // Clearing took away whatever could be sped up, so one corn crop is sown. The
                    // free plot is looked up on the client, hence only after the Settle above.
                    MainMediator.Instance.RequestCultivationVegetable(MainMediator.Instance.GetFreeFarm(), Corn, null);
                    Settle();
                }

                break;
            case GuideTaskType.CultivateAnimal or GuideTaskType.CultivateAquatic:
                GameServer.EditPlayer(OpenId, player => player.Fields[type == GuideTaskType.CultivateAnimal ? PastureId : PondId].Clear());
                MainMediator.Instance.RequestAnimalMainInfo();
                MainMediator.Instance.RequestFishMainInfo();
                Settle();
                break;
            case GuideTaskType.OpenOrder:
                int[][] needs = OrderMediator.Instance.GetCurrentOrder()!.order;
                // Each need is a pair of depot key and amount, and the amount replaces the stock:
                // a need of [1, 5] leaves 5 under key 1. The client is not told here; Finish asks
                // for the depot later.
                GameServer.EditPlayer(OpenId, player => Array.ForEach(needs, need => player.Depot[need[0]] = need[1]));
                break;
            case GuideTaskType.CookFood:
                GameServer.EditPlayer(OpenId, player =>
                {
                    player.Depot[Cabbage] = player.Depot[1] = player.Depot[Corn] = 20;
                    foreach (Pot pot in player.Pots.Values)
                    {
                        pot.Dish = Field.Nothing;
                    }
                });
                TavernMediator.Instance.RequestTavernInfo();
                DepotMediator.Instance.RequestDepotInfo();
                Settle();
                break;
        }
    }

    /// <summary>
    /// Does what remains after the task window's button. Kinds without a case get no further click,
    /// only the Settle and CloseAll at the end, which the next Reached and the next round rely on.
    /// </summary>
    private void Finish(GuideTaskType type)
    {
        switch (type)
        {
            case GuideTaskType.UnlockFarm:
                WatchFrom<WinFarmUnlock>("WinFarmUnlock/ButtonGet");
                break;
            case GuideTaskType.AccelerateFarm:
                WatchFrom<WinFarmAllSpeedUp>("WinFarmAllSpeedUp/ButtonSpeedUp");
                break;
            case GuideTaskType.UnlockPot:
                WatchFrom<WinUnlockPot>("winUnlockPot/ButtonUnlock");
                break;
            case GuideTaskType.OpenOrder:
                PlayUntil(UI.IsOpen<WinOrder>, withinSeconds: 2);
                // The order window goes first, then the depot is asked for, so that the client
                // knows the stock Prepare put on the server. The completion window must follow
                // within ten seconds.
                CloseAll();
                DepotMediator.Instance.RequestDepotInfo();
                PlayUntil(UI.IsOpen<WinOrderComplete>, withinSeconds: 10);
                break;
            case GuideTaskType.CookFood:
                PlayUntil(UI.IsOpen<WinTavern>, withinSeconds: 2);
                Play(0.5f);
                break;
        }

        Settle();
        CloseAll();
    }

    /// <summary>
    /// Waits for the window, clicks its button and watches the video that pays for it. The button's
    /// path is not derived from TWindow, so the two must be kept in step by hand.
    /// </summary>
    private void WatchFrom<TWindow>(string button)
        where TWindow : class, IUIWindow, new()
    {
        PlayUntil(UI.IsOpen<TWindow>, withinSeconds: 2);
        PlayScript("click " + button);
        WatchVideo();
    }

    /// <summary>
    /// Names what a touch at the control's centre would hit, from the topmost object up through its
    /// parents, each followed by "&lt;". An unnamed object inside ButtonGoto gives
    /// "&lt;ButtonGoto&lt;" and so on; a point where nothing is hit gives an empty chain.
    /// </summary>
    private static string HitAt(Engine.UI.UIObject? control)
    {
        if (control is null)
        {
            return "no window";
        }

        string chain = "";
        for (Engine.UI.UIObject? hit = Engine.UI.Stage.HitTest(control.GlobalBounds.Center); hit is not null; hit = hit.Parent)
        {
            chain += hit.Name + "<";
        }

        return chain;
    }

    private static string OpenWindows()
    {
        List<string> names = [];
        // The predicate is used only to visit the windows: it notes the open ones and answers
        // false, so no match ends the search early.
        UI.IsOpenByPredicate(window =>
        {
            if (window is BaseFGUIWindow { IsOpen: true })
            {
                names.Add(window.GetType().Name);
            }

            return false;
        });
        return string.Join(", ", names);
    }

    /// <summary>
    /// Time is played before closing, so that a window about to open is caught too, and after it,
    /// so that closing can finish. The main scene counts as a window here and must stay, as it
    /// holds the card.
    /// </summary>
    private static void CloseAll()
    {
        Play(0.5f);
        UI.CloseAllByCondition(window => window is not MainScene);
        Play(0.5f);
    }
}
