using System.Collections;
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

        ui.PreloadPackage("loading");
        ui.Show<LoadingScene>();
        yield return null;

        ui.PreloadPackage("A_Common");
        NoticeMgr.Instance.PreInit();
        yield return null;

        ui.PreloadPackage("ArtFont");
        yield return null;

        ui.PreloadPackage("GameIcon");
        yield return null;

        yield return App.Module<IAssetsManager>().LoadAssetBundleAsync(AssetBundleDefine.MainScene);

        Modules.Events.Dispatch(EventDefine.InitializeCompleted);
        ChangeState<LoginState>();
    }
}
