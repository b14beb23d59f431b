/*
 * Runs the real game against a farm server, steers it with a text script of clicks, waits and
 * shots, and in two tests reads the saved player back. Each test names an arrangement in an
 * environment variable before RunScript. Inside the program, Arrange attaches a callback that
 * waits for a playable farm, calls Start once, and then tends the thief and the promotion windows
 * frame by frame. The scripts find the staged characters by the names given there, "Thief" and
 * "Carrier", so both sides must change together.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Framework;
using Game.Rewards;
using Game.UI;
using Server;

namespace Desktop.Tests;

/// <summary>Photographs the visitors, their windows, the offline reward and the promotions over the real farm and server.</summary>
public sealed class EventScreenTests : IDisposable
{
    private const string OpenId = "5b0d7c2e91f34a68b2e05c71d9a4f316";

    private readonly ServedProgram farm = new ServedProgram(OpenId).PastTheTutorial();

    public EventScreenTests()
    {
        // Sign-in would open on every day of its ladder, in front of the popups photographed here.
        farm.WriteHostFile("sdk-config.json", """{ "alipay_fornewuser_open": 0 }""");
        // The .NET runtime loads the assembly named in this variable and runs its startup hook
        // before the program's own Main, so code from this test assembly can act inside the game
        // process.
        farm.Program.Variables["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location;
    }

    public void Dispose() => farm.Dispose();

    [Fact]
    public void TheCraneTheThiefAndAWalkersEnvelopeOpenTheirWindows()
    {
        const string Script = """
            click WinNewPlayerRed/btnGet
            click WinNewPlayerRed2/btnGet
            click winGold/btn_close
            wait-gone winGold
            wait-for Thief
            wait 200
            shot event-crane
            click Crane
            wait-for winCraneGift/ButtonOnlyGet
            wait 40
            shot event-crane-gift
            click winCraneGift/ButtonOnlyGet
            click winGetReward/btn_Get
            wait 90
            click Thief
            wait-for winThiefEvent/ButtonHitThief
            wait 40
            shot event-thief
            click winThiefEvent/ButtonHitThief
            wait-for winThiefEventResult/NoVideoGetBtn
            wait 60
            shot event-thief-result
            click winThiefEventResult/NoVideoGetBtn
            wait 150
            click Carrier/_envelope
            wait-for winNpcRed/ButtonVideoGet
            wait 40
            shot event-envelope
            """;
        farm.Program.Variables[StartupHook.Arrangement] = "visitors";

        farm.RunScript(Script).AssertSucceeded();
        PlayerState player = farm.Server.ReadPlayer(OpenId)!;
        // One crane gift is counted, while both thief figures stay at zero because the script
        // leaves the result window through NoVideoGetBtn.
        Assert.Equal((1, 0, 0), (player.Events.Cranes, player.Events.ThiefCoins, player.Events.ThiefReturned));
    }

    [Fact]
    public void ThePandaChats()
    {
        const string Script = """
            click WinNewPlayerRed/btnGet
            click WinNewPlayerRed2/btnGet
            click winGold/btn_close
            wait-gone winGold
            wait 120
            click pandaComp
            wait-for winPandaGift/ButtonTalk1
            click winPandaGift/ButtonTalk1
            wait 110
            shot event-panda
            """;
        farm.Program.Variables[StartupHook.Arrangement] = "panda";

        farm.RunScript(Script).AssertSucceeded();
    }

    [Fact]
    public void TheNightAwayIsPaidAndThePromotionsListTheirGames()
    {
        // Times are in milliseconds, 3_600_000 to the hour: the player was created three days ago
        // and last seen nine hours ago, which gives the server an absence to pay for.
        farm.EditPlayer(player => (player.CreateTime, player.Events.LastSeen) =
            (farm.Now - (3 * 24 * 3_600_000), farm.Now - (9 * 3_600_000)));
        const string Script = """
            click WinNewPlayerRed/btnGet
            click WinNewPlayerRed2/btnGet
            wait-for WinOffLineReward/ButtonGet
            wait 40
            shot event-offline
            click WinOffLineReward/ButtonGet
            click winGold/btn_close
            wait-gone winGold
            wait 150
            click ButtonMoreGame
            wait-for winMoreGame/btn_getFree
            wait 60
            shot event-trial-games
            click winMoreGame/btn_close
            wait-for winDownloadNewTipList/btnClose
            wait 60
            shot event-new-versions
            """;
        farm.Program.Variables[StartupHook.Arrangement] = "promotions";

        farm.RunScript(Script).AssertSucceeded();
        // The script takes the reward with the plain ButtonGet, and the amount open to doubling is
        // still on record afterwards.
        Assert.Equal(960, farm.Server.ReadPlayer(OpenId)!.Events.OfflineCoinsToDouble);
    }

    /// <summary>Runs inside the program: brings the visitors on at once, and stops them where the camera sees them.</summary>
    internal static void Arrange(string arrangement)
    {
        bool started = false;
        bool moreGameSeen = false;
        EngineLoop.Attach(FramePhase.Input, EachFrame);

        void EachFrame()
        {
            // Nothing is staged until the main scene accepts touches, its cloud mask is hidden,
            // the free lobby envelope has been taken and the scene object exists; until then each
            // frame simply tries again.
            if (Engine.UI.Stage.FindShown("MainScene").FirstOrDefault() is not fui_MainScene { Touchable: true, cloudMaskComp.Visible: false } screen
                || !GameMgr.Instance.Data.GetFreeLobbyRed || Modules.UI.GetUI<MainScene>() is not { } scene)
            {
                return;
            }

            fui_NPCMoveContainer map = screen.FarmContent.NpcContainer;
            if (!started)
            {
                started = true;
                Start(arrangement, screen, map);
            }

            // The new name doubles as the "already done" mark, so each thief is halted and moved
            // once. It stands 30% of the way from point1_2 to point1_4, clear of the carrier,
            // whose path begins at 70%.
            if (scene.Characters.Thief is { Comp: { } thief } walking && thief.Name != "Thief")
            {
                walking.StopMove();
                thief.Name = "Thief";
                thief.Position = Vector2.Lerp(map.point1_2.Position, map.point1_4.Position, 0.3f);
            }

            if (arrangement == "promotions")
            {
                // Remembers that WinMoreGame has been open, so that its closing can be told from
                // its not having opened yet. Clearing the flag before Show gives one
                // WinDownloadNewGame per closing instead of one per frame.
                moreGameSeen |= Modules.UI.IsOpen<WinMoreGame>();
                if (moreGameSeen && !Modules.UI.IsOpen<WinMoreGame>() && !Modules.UI.IsOpen<WinDownloadNewGame>())
                {
                    moreGameSeen = false;
                    Modules.UI.Show<WinDownloadNewGame>();
                }
            }
        }
    }

    private static void Start(string arrangement, fui_MainScene screen, fui_NPCMoveContainer map)
    {
        GameEventMediator events = GameEventMediator.Instance;
        // "promotions" has no case here because its work depends on windows closing later, which
        // EachFrame watches for.
        switch (arrangement)
        {
            case "visitors":
                events.ShowCraneGiftEventWindow();
                events.ShowThiefEvent();
                Npc row = Modules.Config.GetConfigList<Npc>()![5];
                var carrier = new RedNpc();
                Vector2[] path = [Vector2.Lerp(map.point1_2.Position, map.point1_4.Position, 0.7f), map.point1_4.Position];
                carrier.Initialize(screen, map, new NpcDataInfo(row, path, Forward: true, AssetBundleDefine.NPC, row.spine), null);
                carrier.Comp!.Name = "Carrier";
                carrier.haveRed = true;
                carrier.StopMove();
                break;
            case "panda":
                events.ShowPandaTalk();
                fui_MainSceneContent farm = screen.FarmContent;
                // Scrolls so that the panda lies 260 right of and 560 below the view's corner: a
                // panda at (1000, 1500) asks for a scroll position of (740, 940).
                farm.ScrollPane!.Position = farm.pandaComp.Position - new Vector2(260, 560);
                break;
        }
    }
}
