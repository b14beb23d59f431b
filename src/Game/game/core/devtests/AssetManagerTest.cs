using System.Collections;
using Engine.Assets;

namespace Game.Core;

/// <summary>A developer's check that a built-in resource loads in the background without the app.</summary>
public sealed class AssetManagerTest : Behaviour
{
    /// <inheritdoc/>
    protected override void Start() => StartRoutine(LoadSettings());

    private static IEnumerator LoadSettings()
    {
        var assets = new AssetManager();
        Log.Info("1");
        var request = assets.LoadAsync<TextAsset>("Setting/GameSetting");
        yield return request;
        Log.Info("2");
        Log.Info(request.Asset?.Text ?? "");
    }
}
