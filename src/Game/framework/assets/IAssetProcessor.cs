namespace Game.Framework;

/// <summary>What a content tool is told about changes to asset files.</summary>
public interface IAssetProcessor
{
    /// <summary>Files were added or changed.</summary>
    void OnImportAssets(IReadOnlyList<string> paths);

    /// <summary>Files were deleted.</summary>
    void OnDeleteAssets(IReadOnlyList<string> paths);

    /// <summary>Files were moved to these paths.</summary>
    void OnMoveAssets(IReadOnlyList<string> paths);

    /// <summary>Files were moved away from these paths.</summary>
    void OnMovedFromAssetPaths(IReadOnlyList<string> paths);
}
