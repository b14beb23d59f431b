/*
 * Runs a scripted chat as a loop over the rows of the mediator's table, where a line's intro holds
 * the positions of the lines that may follow it. Each line passes through UpdateTalk twice: the
 * first pass adds its row to the list, which starts the typing, and the second, after OnUpdate
 * sees the typing end, decides what comes next. That is an automatic reply, a choice of answers,
 * or the reward when intro is empty. pandaTalks, currentIndex and textShowEffectNode hold the
 * progress and outlive a closed window.
 */
using Engine.UI;
using Game.Bridge;
using Game.Rewards;

namespace Game.UI;

/// <summary>
/// A chat with the panda: each line is typed out, the player answers with one of up to two buttons, and the closing line
/// hands over to the reward. A window closed mid-talk keeps the talk, which goes on when it is opened again.
/// </summary>
public sealed class WinPandaGift : BaseFGUIWindow
{
    private const float TypingSeconds = 0.1f;
    private const float ReplySeconds = 0.3f;
    private const float RewardSeconds = 1;
    private const string GuestAvatar = "ui://A_Common/UI_0_icon_app";

    private readonly List<PandaTalk> pandaTalks = [];
    private fui_winPandaGiftContent view = null!;
    /// <summary>
    /// The number of lines whose typing has started; rows below it are not typed again when the
    /// list renders them once more.
    /// </summary>
    private int currentIndex;
    /// <summary>
    /// Set while a line is being typed and cleared by OnUpdate, which makes it the gate for both
    /// TalkStep and Answer.
    /// </summary>
    private LinkedListNode<TextShowEffect>? textShowEffectNode;

    public override string UIName => "winPandaGift";

    public override string PackageName => "GameEvents";

    /// <summary>The lines shown so far, oldest first.</summary>
    internal IReadOnlyList<PandaTalk> Talk => pandaTalks;

    /// <summary>Whether a line is being typed.</summary>
    internal bool IsTyping => textShowEffectNode is not null;

    private static PandaTalk[] Table => GameEventMediator.Instance.PandaTalks;

    protected override void OnInitialize()
    {
        view = Component<fui_winPandaGift>().content;
        view.talkList.ItemRenderer = RenderItem;
    }

    protected override void AddEvent()
    {
        view.ButtonClose.OnClick.Add(Close);
        view.ButtonTalk1.OnClick.Add(OnTalk1);
        view.ButtonTalk2.OnClick.Add(OnTalk2);
        App.OnUpdate += OnUpdate;
    }

    protected override void RemoveEvent()
    {
        view.ButtonClose.OnClick.Remove(Close);
        view.ButtonTalk1.OnClick.Remove(OnTalk1);
        view.ButtonTalk2.OnClick.Remove(OnTalk2);
        App.OnUpdate -= OnUpdate;
    }

    protected override void OnShow()
    {
        base.OnShow();
        // A talk that already has lines is left alone, so reopening the window continues it
        // instead of adding the opening line again.
        if (Data is PandaTalk opening && pandaTalks.Count == 0)
        {
            // The designed buttons would offer answers before the panda has spoken.
            ShowAnswers([]);
            currentIndex = 0;
            pandaTalks.Add(opening);
            TalkStep();
            ADManager.ShowBanner(new BannerAdInfo { Serial = 4 }, true);
        }
    }

    private void OnUpdate(float deltaTime, float unscaledDeltaTime)
    {
        if (textShowEffectNode is { Value.IsPlaying: false })
        {
            // Must be cleared before TalkStep, which returns at once while a line counts as being
            // typed.
            textShowEffectNode = null;
            TalkStep();
        }
    }

    private void TalkStep()
    {
        if (IsTyping)
        {
            return;
        }

        if (pandaTalks.Count == 0)
        {
            UpdateTalk();
        }
        else
        {
            TimeManager.Start(ReplySeconds, UpdateTalk);
        }
    }

    private void UpdateTalk()
    {
        UIList list = view.talkList;
        // Read before the count is changed, because the comparison below tells the two passes
        // apart.
        int shownBefore = list.NumItems;
        list.NumItems = pandaTalks.Count;
        list.ScrollPane?.ScrollBottom(animate: true);
        if (pandaTalks.Count == 0)
        {
            return;
        }

        PandaTalk last = pandaTalks[^1];
        // With two lines in the talk and one row shown, 1 is not 2 and the new line has only begun
        // typing; on the next pass 2 equals 2 and the line is finished.
        bool typed = shownBefore == pandaTalks.Count;
        if (last.intro.Length == 0)
        {
            ShowAnswers([]);
            if (typed)
            {
                // Waits a second so the closing line can be read; OnTalkCompleted then runs as the
                // callback of the gift request.
                TimeManager.Start(RewardSeconds, () => GameEventMediator.Instance.GetPandaEventGift(last, OnTalkCompleted));
            }
        }
        else if (last.talkType == 0 && typed)
        {
            // A finished line of the player's leads straight to its first successor, with no
            // buttons in between.
            Append(last.intro[0]);
        }
        else if (last.talkType == 0)
        {
            ShowAnswers([]);
        }
        else if (typed)
        {
            ShowAnswers(last.intro);
        }
    }

    private void Append(int position)
    {
        // Positions run from 0 to Length - 1; any other value is logged and adds no line.
        if (position >= 0 && position < Table.Length)
        {
            pandaTalks.Add(Table[position]);
            TalkStep();
        }
        else
        {
            LogUtil.LogWaring($"WinPandaGift::Append->the talk names row {position}, which the table does not have");
        }
    }

    private void ShowAnswers(int[] intro)
    {
        // There are only two buttons, so a longer list leaves them as they are. An empty list
        // hides both, one entry shows the first, and two show both.
        if (intro.Length > 2)
        {
            return;
        }

        view.ButtonTalk1.Visible = intro.Length >= 1;
        view.ButtonTalk2.Visible = intro.Length == 2;
        if (intro.Length >= 1)
        {
            // An entry of intro is a table position, not a text; one outside the table gives an
            // empty label.
            view.ButtonTalk1.TextTalkContent.Text = Table.ElementAtOrDefault(intro[0])?.talk ?? "";
        }

        if (intro.Length == 2)
        {
            view.ButtonTalk2.TextTalkContent.Text = Table.ElementAtOrDefault(intro[1])?.talk ?? "";
        }
    }

    private void RenderItem(int index, UIObject row)
    {
        if (row is not fui_TalkListItem item || index >= pandaTalks.Count)
        {
            return;
        }

        PandaTalk line = pandaTalks[index];
        // talkType 0 marks the player's own line, and any other value marks the panda's.
        item.c1.SelectedIndex = line.talkType == 0 ? 0 : 1;
        UIText field;
        if (line.talkType != 0)
        {
            item.TextPandaName.Text = "熊猫";
            field = item.TextPandaTalk;
        }
        else
        {
            bool bound = GameMgr.Instance.RemoteData.IsBind;
            item.TextSelfName.Text = bound ? HttpNetSetting.NickName ?? "" : "游客";
            item.SelfAvatar.loader.Url = bound ? HttpNetSetting.IconUrl : GuestAvatar;
            field = item.TextSelfTalk;
        }

        // Rendering a new row is what starts its typing, and the increment keeps a later render of
        // the same row from starting it again.
        if (index >= currentIndex)
        {
            currentIndex++;
            textShowEffectNode = MiscMediator.Instance.CreateNewTextShowEffect(field, line.talk, TypingSeconds);
        }
    }

    private void OnTalk1() => Answer(0);

    private void OnTalk2() => Answer(1);

    private void Answer(int choice)
    {
        // Ignores taps while a line is typing, before the talk has begun, or on a choice the last
        // line does not offer: with one entry in intro, choice 1 is refused.
        if (IsTyping || pandaTalks.Count == 0 || pandaTalks[^1].intro.Length <= choice)
        {
            return;
        }

        // Hidden at once, so a second tap before the reply starts cannot answer twice.
        ShowAnswers([]);
        Append(pandaTalks[^1].intro[choice]);
    }

    private void OnTalkCompleted()
    {
        ShowAnswers([]);
        pandaTalks.Clear();
        // Emptied along with pandaTalks, since a leftover row would make the next talk's opening
        // line look already typed in UpdateTalk.
        view.talkList.NumItems = 0;
        Close();
        GameEventMediator mediator = GameEventMediator.Instance;
        // Set before the event goes out, so handlers that read the state see 0.
        mediator.PandaState = 0;
        Modules.Events.Dispatch(EventDefine.PandaStateChanged);
        mediator.StartTriggerPandaEvent();
    }
}
