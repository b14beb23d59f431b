using System.Collections;
using Engine.Diagnostics;
using Game.UI;

namespace Game.Core;

/// <summary>Shows the loading scene and preloads, one piece a frame, what the main screen needs.</summary>
public sealed class InitState : BaseMainState
{
    // What the loading scene and the main screen are built from, in the order they are needed.
    private static readonly string[] StartupPackages = ["loading", "A_Common", "ArtFont", "GameIcon", "MainScene"];

    /// <summary>Starts reading the start-up's UI packages on workers, so that their loading later costs the frame little.</summary>
    public static void PrefetchPackages() =>
        Engine.UI.Definitions.PackagePrefetch.Begin(StartupPackages.Select(package => Path.Combine(Paths.Assets, "ui", package)));

    /// <inheritdoc/>
    public override void OnEnter(object? context)
    {
        base.OnEnter(context);
        RoutineUtil.StartRoutine(Preload());
    }

    private IEnumerator Preload()
    {
        if (Modules.UI is not FGUIManager ui)
        {
            yield break;
        }

        // In the background from the first step, so that it is in by the time the packages are rather than loaded after them.
        long asked = System.Diagnostics.Stopwatch.GetTimestamp();
        AssetRequest<Engine.Assets.AssetBundle> mainScene = App.Module<IAssetsManager>().LoadAssetBundleAsync(AssetBundleDefine.MainScene);
        using (StartupTrace.Time("package loading"))
        {
            ui.PreloadPackage("loading");
        }

        ui.Show<LoadingScene>();
        yield return null;

        using (StartupTrace.Time("package A_Common"))
        {
            ui.PreloadPackage("A_Common");
            NoticeMgr.Instance.PreInit();
        }

        yield return null;

        using (StartupTrace.Time("package ArtFont"))
        {
            ui.PreloadPackage("ArtFont");
        }

        yield return null;

        using (StartupTrace.Time("package GameIcon"))
        {
            ui.PreloadPackage("GameIcon");
        }

        yield return null;

        yield return mainScene;
        StartupTrace.Add("bundle " + AssetBundleDefine.MainScene + ": asked for, up to loaded", asked, System.Diagnostics.Stopwatch.GetTimestamp());

        Modules.Events.Dispatch(EventDefine.InitializeCompleted);
        ChangeState<LoginState>();
    }
}
