/*
 * Checks how texts, buttons and layers look, one matter to a test. Where the design alone decides,
 * the component is built straight from its package with Build and its parts are read off; where
 * the game fills in texts or states, the window is opened on the stage instead. Enter comes first
 * in each test. Parts are picked by name or by their exact text, so renaming one in the UI package
 * breaks the test that looks for it.
 */
using Engine;
using Engine.UI;
using Game.Cash;
using Game.UI;

namespace EndToEnd;

// One look for one kind of thing, read from the built windows.
public sealed class LookTests : WindowTest
{
    /// <summary>
    /// Loads the shared A_Common package before the one asked for, and each only if it is not
    /// loaded yet, so repeated calls and a request for A_Common itself add nothing twice. The
    /// object is returned without being put on the stage.
    /// </summary>
    private static UIComponent Build(string package, string item)
    {
        foreach (var name in new[] { "A_Common", package })
        {
            if (UIPackage.GetByName(name) is null)
            {
                UIPackage.AddPackage(Path.Combine(Paths.Assets, "ui", name));
            }
        }

        return (UIComponent)UIPackage.CreateObject(package, item)!;
    }

    /// <summary>
    /// Hidden texts are included, since nothing here filters on IsShown.
    /// </summary>
    private static IEnumerable<string> Texts(UIComponent root) => root.Descendants().OfType<UIText>().Select(text => text.Text);

    [Fact]
    public void A_way_of_the_order_guide_keeps_its_text_on_one_line_at_its_size()
    {
        Enter();
        var row = Build("Order", "OrderGuideChildComp");
        var text = row.Descendants().OfType<UIText>().Single(part => part.Name == "TextDescribe");
        // A single character cannot wrap, so its height serves as the measure of one line.
        text.Text = "熟";
        float oneLine = text.TextSize.Y;

        // The longest of the ways; a wrap would leave its last character on a line of its own.
        text.Text = "开启全部加速，所有作物立即成熟";
        Assert.Equal(oneLine, text.TextSize.Y, 0.5f);
    }

    [Fact]
    public void The_tavern_bears_the_name_it_has_on_the_map()
    {
        Enter();
        Assert.Contains("酒楼", Texts(Build("Tavern", "winTavernContent")));
        Assert.DoesNotContain(Texts(Build("Tavern", "winTavernContent")), text => text.Contains("酒馆"));
    }

    [Fact]
    public void The_two_tips_bear_their_title_alike()
    {
        Enter();
        // Each title is found by its text and reduced to font size, colour, weight, outline and
        // height in its parent. Two equal tuples collapse into one, so a difference in any of the
        // five fails the test.
        var titles = new[] { Build("A_Common", "tipComp"), Build("loading", "LoadingtipsTmp") }
            .Select(tip => tip.Descendants().OfType<UIText>().Single(text => text.Text == "温馨提示"))
            .Select(title => (title.Style.FontSize, title.Style.Color, title.Style.Bold, title.Style.Outline, title.Y));
        Assert.Single(titles.Distinct());
    }

    [Fact]
    public void The_pandas_answers_are_written_as_the_other_green_buttons()
    {
        Enter();
        var answer = Build("GameEvents", "ButtonTalk").Descendants().OfType<UIText>().Single(text => text.Name == "TextTalkContent");
        var button = Build("A_Common", "ButtonGreen").Descendants().OfType<UIText>().Single(text => text.Name == "title");
        // The size may differ from the green button's within 34 to 36, while colour, weight and
        // outline must match exactly.
        Assert.InRange(answer.Style.FontSize, 34, 36);
        Assert.Equal((button.Style.Color, button.Style.Bold, button.Style.Outline), (answer.Style.Color, answer.Style.Bold, answer.Style.Outline));
    }

    [Fact]
    public void The_thousand_yuan_days_still_to_come_read_as_locked_and_only_the_open_ones_as_under_way()
    {
        Enter();
        ThousandYuanMgr.Instance.SendOpenType(7, null);
        PlayUntil(UI.IsOpen<WinThousandYuanTask>, withinSeconds: 3);
        Play(0.5f);

        var days = UI.GetUI<WinThousandYuanTask>()!.Component<fui_WinThousandYuanTask>().list_task.Children.Cast<fui_thousandmian_listitem1>().ToList();
        // A day may show fewer than its three task slots, so hidden ones are left out.
        static IEnumerable<fui_thousandmain_listitem> Tasks(fui_thousandmian_listitem1 day) => new[] { day.item_1, day.item_2, day.item_3 }.Where(task => task.IsShown);
        static string ButtonText(fui_thousandmain_listitem task) => task.btn_ok.Descendants().OfType<UIText>().Single(text => text.IsShown).Text;

        Assert.All(Tasks(days[0]), task => Assert.False(task.Grayed));
        // One task under way is enough on the first day; the others may carry another text.
        Assert.Contains("进行中", Tasks(days[0]).Select(ButtonText));
        Assert.All(days.Skip(1).SelectMany(Tasks), task =>
        {
            Assert.True(task.Grayed);
            Assert.Equal("未解锁", ButtonText(task));
        });
        Assert.All(days.Skip(1), day => Assert.Equal(0, day.flag_1.c1.SelectedIndex));
    }

    [Fact]
    public void An_empty_withdrawal_record_says_so_and_a_record_with_entries_does_not()
    {
        Enter();
        var data = new ShowCashMainRecordData { cashRecordType = CashRecordType.Default };
        Open<WinCashMainRecord>(data);
        Assert.True(Shows("暂无提现记录"));

        // The window is closed before the record is added and then opened anew, so that it reads
        // the list with the entry in it.
        UI.Close<WinCashMainRecord>();
        CashMediator.Records.Append(CashRecordType.Default, new CashLogVO { time = GameMgr.NowTime, money = 0.3f });
        Open<WinCashMainRecord>(data);
        Assert.False(Shows("暂无提现记录"));
    }

    [Fact]
    public void The_cash_notice_leaves_no_empty_band_between_its_text_and_its_button()
    {
        Enter();
        Open<WinCashMainNotice>();
        var notice = UI.GetUI<WinCashMainNotice>()!.Component<fui_winCashMainNotice>().g_all;
        UIText text = notice.descComp.t_desc;
        // The end is taken from the height of the written text, since the text's own box can be
        // taller than what stands in it.
        float textEnd = text.GlobalBounds.Position.Y + text.TextSize.Y;
        float buttonTop = notice.tipComp.ButtonIknow.GlobalBounds.Position.Y;
        // Below 0 the button would overlap the text; above 90 there would be an empty band.
        Assert.InRange(buttonTop - textEnd, 0, 90);
    }

    [Fact]
    public void The_wallet_envelopes_ribbons_fall_behind_its_card_and_never_across_its_words()
    {
        Enter();
        // The two layers are siblings in the envelope, and the one with the lower SortingOrder is
        // drawn first, behind the other.
        UIComponent envelope = Build("Alipay", "WinAlipayRTA");

        // A ribbon seen edge-on over the card reads as a stray stroke beside "开心收下".
        Assert.True(envelope.GetChild("sp_loader2")!.SortingOrder < envelope.GetChild("sp_loader")!.SortingOrder);
    }
}
