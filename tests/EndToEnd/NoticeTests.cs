/*
 * Checks by the number of texts on the stage that a repeated toast replaces its twin and restarts
 * its time.
 */
using Engine.UI;
using Game.UI;

namespace EndToEnd;

public sealed class NoticeTests : WindowTest
{
    [Fact]
    public void The_same_toast_again_takes_the_place_of_the_first_and_another_stands_beside_it()
    {
        Enter();
        int Shown(string text) => Stage.FindShown("text:" + text).Count();

        NoticeMgr.Instance.Show("收获失败");
        Play(1);
        NoticeMgr.Instance.Show("收获失败");
        NoticeMgr.Instance.Show("种植失败");
        Play(0.5f);
        Assert.Equal((1, 1), (Shown("收获失败"), Shown("种植失败")));

        // The second one lasts its own full time.
        Play(1.6f);
        // Now 3.1 s after the first toast but 2.1 s after the second; at 3.6 s after the second it
        // must be gone.
        Assert.Equal(1, Shown("收获失败"));
        Play(1.5f);
        Assert.Equal(0, Shown("收获失败"));
    }
}
