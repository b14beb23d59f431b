/*
 * Plays one panda conversation in a single run, from the first typed line to the paid video
 * reward. Each stage starts from the state the last one left: the answer extends the window's talk
 * list, the list has to outlive a close, and the reward comes after the closing line.
 */
using Game.Rewards;
using Game.UI;

namespace EndToEnd;

public sealed class PandaChatTests : EventTest
{
    private static WinPandaGift Window => UI.GetUI<WinPandaGift>()!;

    private static fui_winPandaGiftContent View => Window.Component<fui_winPandaGift>().content;

    [Fact]
    public void The_chat_types_each_line_once_waits_for_answers_survives_a_close_and_ends_in_the_servers_video_reward()
    {
        EnterWithVisitors(arrange: player => player.Events.PandaNeedsVideo = true);
        GameEventMediator events = GameEventMediator.Instance;
        events.ShowPandaTalk();
        PandaTalk opening = events.targetTalk!;
        Assert.Equal((0, 1, 2), (opening.first, opening.talkType, opening.intro.Length));
        Open<WinPandaGift>(opening);

        Assert.True(Window.IsTyping);
        // An answer clicked while the line is still typing must add nothing to the talk.
        Click(View.ButtonTalk1);
        Assert.Single(Window.Talk);
        PlayUntil(() => View.ButtonTalk2.Visible, withinSeconds: 10);
        // The entries of intro are keys into PandaTalks, so intro[1] leads to the text of the
        // second button.
        Assert.Equal(events.PandaTalks[opening.intro[1]].talk, View.ButtonTalk2.TextTalkContent.Text);

        Click(View.ButtonTalk2);
        Assert.False(View.ButtonTalk1.Visible || View.ButtonTalk2.Visible);
        PlayUntil(() => Window.Talk.Count == 3, withinSeconds: 10);
        PandaTalk closing = Window.Talk[^1];
        Assert.Equal((1, 0), (closing.talkType, closing.intro.Length));

        UI.Close<WinPandaGift>();
        Play(0.2f);
        // Opened again with the same opening talk, the chat must go on from its three entries
        // instead of starting over.
        Open<WinPandaGift>(opening);
        Assert.Equal(3, Window.Talk.Count);
        Assert.Equal(3, View.talkList.NumItems);

        int cash = Player.Money;
        PlayUntil(() => ADManager.IsShowVideo, withinSeconds: 15);
        // The server is asked for the reward once, before the video has been watched.
        Assert.Equal(1, GameServer.CountReceived(MessageType.GetPandaReward));
        WatchVideo();
        Assert.True(Player.Money > cash);
        Assert.Equal(StoredPlayer.Cash, Player.Money);
        Assert.Equal((0, true, false), (events.PandaState, events.Scheduled.Panda, UI.IsOpen<WinPandaGift>()));
        Assert.Empty(Window.Talk);
        Assert.Empty(Errors);
    }
}
