using System.Collections;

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

    private static void PreloadPackage(string name) => NotBuilt.Log($"UI package {name}");

    // Without the loading scene nothing would end the splash wait or ask for consent.
    private static void ShowLoadingScene()
    {
        NotBuilt.Log("LoadingScene");
        GameMgr.Instance.PrivacyVerificationCompleted = true;
        Modules.Events.Dispatch(EventDefine.PrivacyVerificationCompleted);
        Modules.Events.Dispatch(EventDefine.VL_LAUNCH_SPLASHAD_OVER);
    }

    private static void PrepareToasts() => NotBuilt.Log("NoticeMgr");

    private IEnumerator Preload()
    {
        PreloadPackage("loading");
        ShowLoadingScene();
        yield return null;

        PreloadPackage("A_Common");
        PrepareToasts();
        yield return null;

        PreloadPackage("ArtFont");
        yield return null;

        PreloadPackage("GameIcon");
        yield return null;

        yield return App.Module<IAssetsManager>().LoadAssetBundleAsync(AssetBundleDefine.MainScene);

        Modules.Events.Dispatch(EventDefine.InitializeCompleted);
        ChangeState<LoginState>();
    }
}
