using Engine.Tweening;
using Engine.UI;
using Game.Cash;
using Game.Farm;
using Game.Rewards;
using static Game.Core.ReportDefine;

namespace Game.UI;

// The popups that greet the player once per run, ending in the opening zoom.
public sealed partial class MainScene
{
    private const float CashDecisionDelay = 0.25f;
    private const int IngotCount = 10;

    // The ingots of the new player's first gold, made while the first envelope shows.
    private readonly List<fui_flyGoldComp> preparedIngots = new(IngotCount);
    private readonly Dictionary<fui_flyGoldComp, Action> landings = new(IngotCount);

    // The steps after the envelope, made while it shows: taking it starts the flight, whose end shows the gold.
    private Action? lobbyRedTaken;
    private Action? goldFlown;
    private ShowWinGoldData? firstGold;

    private static int GuideGroup => ABTestMgr.Instance.GetExperimentGroup(ABTestType.GuideABTest);

    private static bool HasTakenLobbyRed => GameMgr.Instance.Data.GetFreeLobbyRed;

    private static void ReportNewPlayer(string step) => ReportUtil.ReportSingle(Solvane_newPlayer_Define.EventName, step, 1);

    private static bool CheckOffLineReward() => GameMgr.Instance.LoginReply is { offLineGoldCoin: >= 1, offLineTime: > 0 };

    private static void ShowOffLineReward() => Modules.UI.Show<WinOffLineReward>();

    // True on the day the account was made and on the first run of the next day, which this call uses up.
    private static bool TakeFirstDaysGreeting()
    {
        long now = GameMgr.NowTime;
        GameLocalData local = GameMgr.Instance.Data;
        if (!local.HaveSecondDayFirstLogin && TimeUtil.IsSameDay(Player.CreateTime + TimeUtil.DayMilliseconds, now))
        {
            local.HaveSecondDayFirstLogin = true;
            return true;
        }

        return TimeUtil.IsSameDay(Player.CreateTime, now);
    }

    private static void PushNormalWindow()
    {
        if (CashMediator.Instance.CanCash())
        {
            OnClickMainCash();
        }

        if (!SignInMediator.Instance.CheckIsSignAll() && SignInMediator.Instance.CheckCanSign())
        {
            ViewUtil.ShowWindowByQueue(OnClickSignIn);
        }

        if (CheckOffLineReward())
        {
            ViewUtil.ShowWindowByQueue(ShowOffLineReward);
        }
    }

    private void GreetPlayer()
    {
        if (GuideGroup >= 1 || HasTakenLobbyRed)
        {
            CheckNewPlayerGuide();
        }
        else
        {
            CheckLobbyRed();
        }

        if (!GuideMediator.Instance.IsGuide && (GuideGroup != 0 || HasTakenLobbyRed))
        {
            camera.InitScaleAni();
        }

        PrebuildOffers();
    }

    // The offers that come up by themselves after a while online are built while the farm opens: they come up on a settled farm.
    private static void PrebuildOffers()
    {
        if (Modules.UI is not FGUIManager manager)
        {
            return;
        }

        if (ThousandYuanMgr.Instance.OpenType == 0)
        {
            manager.Prebuild<WinThousandYuanOpen>();
        }

        if (AlipayMgr.Instance.CheckAlipayUMSOpen())
        {
            manager.Prebuild<WinAlipayRed>();
            manager.Prebuild<WinAlipayRTA>();
        }
    }

    private void CheckNewPlayerGuide()
    {
        if (!GuideMediator.Instance.CheckGuideCompleted())
        {
            GuideMediator.Instance.SetMainSceneComp(view);
        }
    }

    private void CheckLobbyRed()
    {
        if (!HasTakenLobbyRed)
        {
            Modules.UI.Show<WinNewPlayerLobbyRed>((Action)OnLobbyRedOpened);
            lobbyRedTaken ??= OnLobbyRedTaken;
            goldFlown ??= OnGoldFlown;
            firstGold ??= new ShowWinGoldData { isAni = true, isFirst = true, closeCallBack = CheckNewPlayerGuide };

            // The windows that follow come up on a settled farm: built while the first envelope shows, they only open then.
            if (Modules.UI is FGUIManager manager)
            {
                manager.Prebuild<WinNewPlayerLobbyRed2>();
                manager.Prebuild<WinGold>();
            }

            using (ChildRoom room = view.MakeRoom())
            {
                for (int piece = preparedIngots.Count; piece < IngotCount; piece++)
                {
                    fui_flyGoldComp ingot = MakeIngot();
                    ingot.PrepareMoveAndScale();
                    preparedIngots.Add(ingot);
                }

                foreach (fui_flyGoldComp ingot in preparedIngots)
                {
                    room.Add(ingot);
                }
            }

            // Each ingot's flight is a sequence of four steps in the flight's sequence, and the count-up follows.
            Tween.Reserve((IngotCount * 5) + 4, entries: IngotCount);
            ReportUtil.PrepareSingle(Solvane_newPlayer_Define.EventName, Solvane_newPlayer_Define.Solvane_open_new_reward, 1);
            ReportUtil.PrepareSingle(Solvane_newPlayer_Define.EventName, Solvane_newPlayer_Define.Solvane_click_new_reward, 1);
            Modules.Audio.PreloadSound(AudioDefine.GaiZhang);
            Modules.Audio.PreloadSound(AudioDefine.money);
        }
    }

    private void OnLobbyRedOpened()
    {
        ReportNewPlayer(Solvane_newPlayer_Define.Solvane_open_new_reward);
        Modules.UI.Show<WinNewPlayerLobbyRed2>(lobbyRedTaken ??= OnLobbyRedTaken);
    }

    private void OnLobbyRedTaken()
    {
        ReportNewPlayer(Solvane_newPlayer_Define.Solvane_click_new_reward);
        Lock(true);
        FlyNewPlayGold(view.Size / 2, view.btnGold.CentreIn(view), goldFlown ??= OnGoldFlown);
    }

    private void OnGoldFlown()
    {
        Lock(false);
        Modules.Audio.PlaySound(AudioDefine.money);
        Modules.UI.Show<WinGold>(firstGold ??= new ShowWinGoldData { isAni = true, isFirst = true, closeCallBack = CheckNewPlayerGuide });
    }

    internal void FlyNewPlayGold(Vector2 defaultPos, Vector2 targetPos, Action onCompleted)
    {
        Tween flight = Tween.Sequence(IngotCount).OnComplete(onCompleted);
        for (int piece = 0; piece < IngotCount; piece++)
        {
            fui_flyGoldComp ingot = view.AddChild(TakeIngot());
            ingot.Position = defaultPos;
            var scatter = new Vector2(Rand.Range(-100, 100), Rand.Range(-100, 100));
            flight.Insert(0, Tween.Sequence()
                .Insert(0, ingot.TweenMove(defaultPos + scatter, 0.5f))
                .Insert(0, ingot.TweenScale(new Vector2(Rand.Range(1f, 1.3f)), 0.5f))
                .Insert(0.5f, ingot.TweenMove(targetPos, 0.5f).SetEase(Ease.InQuart))
                .Insert(0.5f, ingot.TweenScale(Vector2.One, 0.65f))
                .SetDelay(piece * 0.02f)
                .OnComplete(landings[ingot]));
        }
    }

    // Made with its landing, once: a landed ingot is taken off and kept, not disposed, as a disposal in the middle of the
    // flight's frames would allocate in each, and the next flight takes it again.
    private fui_flyGoldComp MakeIngot()
    {
        fui_flyGoldComp ingot = fui_flyGoldComp.CreateInstance()!;
        landings[ingot] = () =>
        {
            ingot.RemoveFromParent();
            preparedIngots.Add(ingot);
        };
        return ingot;
    }

    private fui_flyGoldComp TakeIngot()
    {
        if (preparedIngots.Count == 0)
        {
            return MakeIngot();
        }

        fui_flyGoldComp ingot = preparedIngots[^1];
        preparedIngots.RemoveAt(preparedIngots.Count - 1);
        return ingot;
    }

    private void GuideWinCashMain() => TimeManager.Start(CashDecisionDelay, () =>
    {
        if (GuideMediator.Instance.IsGuide)
        {
            return;
        }

        if (!TakeFirstDaysGreeting())
        {
            PushNormalWindow();
        }
        else if (CashMediator.Instance.CanCash())
        {
            OnClickMainCash();
        }
        else if (CheckOffLineReward())
        {
            ShowOffLineReward();
        }

        ViewUtil.ShowWindowByQueue(camera.ShowStartScaleAni);
    });
}
