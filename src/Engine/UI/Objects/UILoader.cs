/*
 * Shows what an address names, trying a web picture first, then whatever the base picture class
 * can load, then a component made from a package item. A web address counts as loaded at once; its
 * download runs on as a task that Update polls and passes to ShowSource. The loader itself
 * updates, draws and disposes the component it holds.
 */
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A frame for whatever its address names: an image item, a component or an http(s) picture, never a local file.</summary>
public class UILoader : UIPicture
{
    /// <summary>
    /// Set only while a web download is awaited; Unload drops it without cancelling, so a late
    /// picture is ignored.
    /// </summary>
    private Task<Picture?>? download;

    /// <summary>The component it shows, when its address names one.</summary>
    public UIComponent? Component { get; private set; }

    /// <inheritdoc/>
    protected internal override void Update(float deltaTime)
    {
        Component?.Update(deltaTime);
        if (download is not { IsCompleted: true } finished)
        {
            return;
        }

        download = null;
        if (finished.Result is { } picture)
        {
            ShowSource(picture);
        }
        else
        {
            Log.Warning($"{this} could not download its picture.");
        }
    }

    /// <inheritdoc/>
    protected override void Draw(IRenderer renderer, in DrawState state)
    {
        base.Draw(renderer, state);
        // The width is a divisor below.
        if (Component is { Width: > 0 })
        {
            var area = new Box(Vector2.Zero, Size).Fit(Component.Size);
            // Render adds the component's own position, so that is cancelled first. One scale
            // serves both axes: 200 wide in an area 100 wide gives 0.5.
            var fit = Matrix3x2.CreateTranslation(-Component.Bounds.Position)
                * Matrix3x2.CreateScale(area.Size.X / Component.Width)
                * Matrix3x2.CreateTranslation(area.Position);
            Component.Render(renderer, state.Then(fit));
        }
    }

    /// <inheritdoc/>
    protected override void OnDispose() => Unload();

    private protected override bool TryLoad(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            download = PictureDownloader.Fetch(uri);
            return true;
        }

        if (base.TryLoad(address))
        {
            return true;
        }

        Component = UIPackage.GetItemByUrl(address) is { } item ? UIObjectFactory.Create(item) as UIComponent : null;
        return Component is not null;
    }

    private protected override void Unload()
    {
        base.Unload();
        Component?.Dispose();
        (Component, download) = (null, null);
    }
}
