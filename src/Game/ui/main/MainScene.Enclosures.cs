/*
 * Keeps the pasture and the pond drawn from their main-info replies. A fresh reply and a
 * state-changed event end in the same draw method, the event by fetching the last accepted reply.
 * EnclosurePartInit must run before AddEnclosureEvent, which binds methods of both views.
 */
namespace Game.UI;

// The pasture and the pond.
public sealed partial class MainScene
{
    private PastureView pasture = null!;
    private PondView pond = null!;

    private void EnclosurePartInit()
    {
        pasture = new PastureView(Map.animalBuild, fieldLog, FlyIcon);
        pond = new PondView(Map.AquaticBuild, fieldLog, FlyIcon);
    }

    private void AddEnclosureEvent()
    {
        whileShown.Event(EventDefine.AnimalStateChanged, OnAnimalDataUpdate);
        whileShown.Reply<AnimalMainInfoReceiveData>(MessageType.AnimalMainInfo, OnStateChanged);
        whileShown.Click(Map.animalBuild, pasture.OnTriggerClick);
        whileShown.EachFrame(pasture.OnUpdate);

        whileShown.Event(EventDefine.FishStateChanged, OnFishDataUpdate);
        whileShown.Reply<FishMainInfoReceiveData>(MessageType.FishMainInfo, OnFishStateChanged);
        whileShown.Click(Map.AquaticBuild, pond.OnTriggerClick);
    }

    private void OnAnimalDataUpdate() => OnStateChanged(Modules.Data.GetAccepted<AnimalMainInfoReceiveData>(MessageType.AnimalMainInfo));

    private void OnFishDataUpdate() => OnFishStateChanged(Modules.Data.GetAccepted<FishMainInfoReceiveData>(MessageType.FishMainInfo));

    private void OnStateChanged(AnimalMainInfoReceiveData? reply)
    {
        // A missing or failed reply leaves the last drawing in place. Only the first record is
        // drawn, and an empty list passes the default value to Draw.
        if (reply is { error: 0 })
        {
            pasture.Draw(reply.data.FirstOrDefault());
        }
    }

    private void OnFishStateChanged(FishMainInfoReceiveData? reply)
    {
        if (reply is { error: 0 })
        {
            pond.Draw(reply.data.FirstOrDefault());
        }
    }
}
