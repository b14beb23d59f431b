using Engine.UI;
using Game.UI;

namespace Game.Farm;

/// <summary>Where the tutorial crop (crop 0) stands on the cached farmland.</summary>
internal static class TutorialPlots
{
    private const int TutorialCrop = 0;

    /// <summary>The first plot in array order holding the tutorial crop in that state, or -1.</summary>
    public static int Find(int state) =>
        Modules.Data.GetObserverData<FarmingFieldMainInfoReceiveData>(MessageType.FarmMainInfo) is { error: 0 } farm
            ? Array.Find(farm.data, plot => plot.vegeId == TutorialCrop && plot.state == state)?.id ?? -1
            : -1;

    /// <summary>The plot's view on the farm map.</summary>
    public static UIObject? View(fui_MainScene mainComp, int id) => mainComp.FarmContent.GetChild(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Farmland_{0}", id));
}
