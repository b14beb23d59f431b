using System.Diagnostics;
using Engine.Rendering;
using Engine.Rendering.Batching;
using Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Graphics;

/// <summary>Draws the stage into the window, letter-boxed.</summary>
internal sealed class MonoGameRenderer : IGraphicsBackend, IDisposable
{
    private static readonly Color Bars = new(0x1E, 0x2A, 0x1C);
    private static readonly Color SkyColor = new(0x8F, 0xD3, 0xFF);
    private static readonly ShapeStyle Sky = ShapeStyle.Rect(new Engine.Color(SkyColor.R, SkyColor.G, SkyColor.B));

    private readonly GraphicsDevice device;
    private readonly Texture2D atlas;
    private readonly TextureUploader uploader;
    private readonly BasicEffect plain;
    private readonly SpriteEffect sprites;
    private readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly BatchRenderer renderer;
    private readonly DeviceMeshes meshes;

    private readonly VertexDeclaration layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    public MonoGameRenderer(GraphicsDevice device)
    {
        this.device = device;
        atlas = new Texture2D(device, (int)BatchRenderer.AtlasSize.X, (int)BatchRenderer.AtlasSize.Y);
        uploader = new TextureUploader(atlas);
        plain = new BasicEffect(device) { VertexColorEnabled = true };
        sprites = new SpriteEffect(device);
        renderer = new BatchRenderer(this);
        meshes = new DeviceMeshes(device, layout);
    }

    /// <summary>Where the stage is in the window at present.</summary>
    public Letterbox View => new(Stage.Size, new(device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight));

    /// <summary>How much of the last frame was spent inside the graphics driver.</summary>
    public TimeSpan DeviceTime { get; private set; }

    /// <summary>Something the last frame drew is still being prepared or uploaded.</summary>
    public bool IsPending => renderer.IsPending;

    /// <summary>How many bytes of texture the last frame uploaded.</summary>
    public long UploadedBytes { get; private set; }

    /// <summary>How many draw calls the last frame made.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>How many triangles the last frame sent to the driver.</summary>
    public int Triangles { get; private set; }

    /// <summary>How many bytes of vertices and indices the last frame sent to the device.</summary>
    public long SentBytes { get; private set; }

    /// <summary>
    /// MonoGame opens its window at 800x480 and then resizes it, and a driver may keep buffers of the old size for two more frames.
    /// Spending those on bare sky keeps the first real frames whole.
    /// </summary>
    public void SettleBuffers()
    {
        for (int i = 0; i < 2; i++)
        {
            device.Clear(ClearOptions.Target, SkyColor, 0, 0);
            device.Present();
        }
    }

    public void DrawStage()
    {
        (DeviceTime, UploadedBytes, DrawCalls, Triangles) = (TimeSpan.Zero, 0, 0, 0);
        long sentBefore = meshes.SentBytes;
        // A view a pixel short of the window (its place is rounded) leaves a strip that only the clear paints.
        PresentationParameters window = device.PresentationParameters;
        bool hasBars = View.Area != new Box(System.Numerics.Vector2.Zero, new(window.BackBufferWidth, window.BackBufferHeight));
        renderer.Begin(View);
        if (hasBars)
        {
            renderer.DrawShape(Sky, Stage.Size, DrawState.Identity);
        }

        Stage.Draw(renderer);

        // Once the frame is built, as only then is it known whether it paints every pixel itself. The bars it never paints.
        long began = Stopwatch.GetTimestamp();
        if (hasBars || !renderer.IsViewCovered)
        {
            device.Clear(ClearOptions.Target, hasBars ? Bars : SkyColor, 0, 0);
        }

        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = scissored;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        DeviceTime += Stopwatch.GetElapsedTime(began);
        plain.Projection = Matrix.CreateOrthographicOffCenter(0, device.Viewport.Width, device.Viewport.Height, 0, 0, -1);
        renderer.End();
        SentBytes = meshes.SentBytes - sentBefore;
    }

    public void Upload(int x, int y, int width, int height, ArraySegment<byte> pixels)
    {
        UploadedBytes += pixels.Count;
        uploader.Upload(x, y, width, height, pixels);
    }

    public void Draw(Mesh mesh, Box scissor, bool textured, bool opaque)
    {
        long began = Stopwatch.GetTimestamp();
        device.BlendState = opaque ? BlendState.Opaque : BlendState.AlphaBlend;
        var (start, end) = (System.Numerics.Vector2.Round(scissor.Position), System.Numerics.Vector2.Round(scissor.End));
        device.ScissorRectangle = new Rectangle((int)start.X, (int)start.Y, (int)(end.X - start.X), (int)(end.Y - start.Y));
        (textured ? sprites : (Effect)plain).CurrentTechnique.Passes[0].Apply();
        device.Textures[0] = atlas;
        meshes.Use(mesh);
        device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 0, mesh.IndexCount / 3);
        (DrawCalls, Triangles) = (DrawCalls + 1, Triangles + (mesh.IndexCount / 3));
        DeviceTime += Stopwatch.GetElapsedTime(began);
    }

    public void Dispose()
    {
        atlas.Dispose();
        meshes.Dispose();
        plain.Dispose();
        sprites.Dispose();
        scissored.Dispose();
        layout.Dispose();
    }
}
