/*
 * Presents one visitor, looked up in the Npc table by the id in Data, and pays out the envelope
 * once a video has been watched. OnShow fills in the texts and icons, and OpenByVideo passes a
 * callback that closes the window and credits the amounts in the server's reply. The close button
 * pays nothing.
 */
using Engine.UI;
using Game.Bridge;
using Protocol.Adverts;

namespace Game.UI;

/// <summary>A visitor's red envelope, opened with a video. The envelope is given up when the visitor is tapped.</summary>
public sealed class WinNpcRed : BaseFGUIWindow
{

    private fui_winNpcRedContent view = null!;

    public override string UIName => "winNpcRed";

    public override string PackageName => "GameEvents";

    protected override void OnInitialize() => view = Component<fui_winNpcRed>().content;

    protected override void AddEvent()
    {
        view.ButtonClose.OnClick.Add(Close);
        view.ButtonVideoGet.OnClick.Add(OpenByVideo);
    }

    protected override void RemoveEvent()
    {
        view.ButtonClose.OnClick.Remove(Close);
        view.ButtonVideoGet.OnClick.Remove(OpenByVideo);
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Both the data and its table row must exist; otherwise the texts, the icons, the button
        // light and the advert are all skipped.
        if (Data is not ShowNpcRedData visitor || Modules.Config.GetConfig<Npc>(visitor.id) is not { } row)
        {
            return;
        }

        view.TextName.Text = row.name;
        view.TextTalk.Text = row.red;
        // The row id selects both pictures: id 3 loads NpcTitleIcon_3 here and NpcIcon_3 below.
        view.IconTitle.Url = $"ui://GameEvents/NpcTitleIcon_{row.id}";
        view.IconNPC.Url = $"ui://GameIcon/NpcIcon_{row.id}";
        AddButtonLight(view.ButtonVideoGet.effect_light.effectContent);
        AdvertPlace.ShowExpress(this, 4);
    }

    protected override void OnClose()
    {
        base.OnClose();
        RemoveButtonLight(view.ButtonVideoGet.effect_light.effectContent);
    }

    private void OpenByVideo() => ADManager.ShowVideo(new ShowVideoContext
    {
        EndVideoType = (int)VideoEndType.Default,
        EndVideoNetCallback = (success, reply) =>
        {
            // On a failed or refused reply the window stays open, so the video button can be
            // tapped again.
            if (success && reply is { error: 0 })
            {
                Close();
                GameMgr.Instance.AddCoin(new AddRewardData { Money = reply.currentUMoney, Gold = reply.currentWing, ShowGetRewardWindow = true });
            }
        },
    });
}
