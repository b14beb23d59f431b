using System.Collections;
using Engine.Diagnostics;
using Game.UI;

namespace Game.Core;

/// <summary>Shows the loading scene and preloads, one piece a frame, what the main screen needs.</summary>
public sealed class InitState : BaseMainState
{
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

        long asked = System.Diagnostics.Stopwatch.GetTimestamp();
        yield return App.Module<IAssetsManager>().LoadAssetBundleAsync(AssetBundleDefine.MainScene);
        StartupTrace.Add("bundle " + AssetBundleDefine.MainScene + ": asked for, up to loaded", asked, System.Diagnostics.Stopwatch.GetTimestamp());

        Modules.Events.Dispatch(EventDefine.InitializeCompleted);
        ChangeState<LoginState>();
    }
}
