namespace Game.Farm;

/// <summary>The lock flags (0 is unlocked) split by kind, in the server's order. The lists are refilled, never replaced.</summary>
public sealed class CropUnlockData(CropTypeIndexData kinds)
{
    /// <summary>The vegetables and their flags.</summary>
    public List<(int Id, int LockFlag)> VegetableUnlock { get; } = [];

    /// <summary>The livestock and their flags.</summary>
    public List<(int Id, int LockFlag)> AnimalUnlock { get; } = [];

    /// <summary>The seafood and their flags.</summary>
    public List<(int Id, int LockFlag)> FishUnlock { get; } = [];

    /// <summary>Has the lists rebuilt before any subscriber sees an unlock reply.</summary>
    public void OnInit() =>
        Modules.Data.SetPreProcessing<GetUnlockInfoReceiveData>(MessageType.GetUnlockInfo, OnPreprocessUnlockInfoReceive);

    private void OnPreprocessUnlockInfoReceive(GetUnlockInfoReceiveData reply)
    {
        if (reply.error != 0)
        {
            return;
        }

        Refill(VegetableUnlock, CropTypeIndexData.Vegetable);
        Refill(AnimalUnlock, CropTypeIndexData.Livestock);
        Refill(FishUnlock, CropTypeIndexData.Seafood);

        void Refill(List<(int Id, int LockFlag)> list, int kind)
        {
            list.Clear();
            list.AddRange(reply.data.Where(flag => kinds.GetTypeByCropId(flag.Key) == kind).Select(flag => (flag.Key, flag.Value)));
        }
    }
}
