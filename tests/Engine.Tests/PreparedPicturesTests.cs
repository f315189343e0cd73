/*
 * Checks which textures the platform is asked to make ready when prefab copies are built ahead of
 * use. The App runs on PicturePlatform, which passes its other work to a headless platform but
 * records the name given to PrepareTexture. Assets.Prepare and Assets.Keep each build a copy, and
 * the recorded list shows which pictures were asked for and in what order.
 */
using System.Numerics;

namespace Wheelhouse.Engine.Tests;

public sealed class PreparedPicturesTests : IDisposable
{
    /// <summary>The headless backend, noting the pictures it is asked to make ready.</summary>
    sealed class PicturePlatform : IPlatform
    {
        readonly HeadlessPlatform inner = new();
        public readonly List<string> readied = new();
        public float FrameSeconds => inner.FrameSeconds;
        public bool CloseRequested => inner.CloseRequested;
        public Vector2 ScreenSize => inner.ScreenSize;
        public IAudioOutput Audio => inner.Audio;
        public int TargetFrameRate { get => inner.TargetFrameRate; set => inner.TargetFrameRate = value; }
        public void PollInput(InputState input) => inner.PollInput(input);
        public void Draw(App app) => inner.Draw(app);
        public bool SaveScreenshot(string path) => inner.SaveScreenshot(path);
        public void OpenUrl(string url) => inner.OpenUrl(url);
        /// <summary>
        /// Recorded and not passed on, so the list shows the requests in call order, repeats
        /// included.
        /// </summary>
        public void PrepareTexture(Texture texture) => readied.Add(texture.name);
        public void Dispose() => inner.Dispose();
    }

    readonly PicturePlatform platform = new();
    readonly App app;

    public PreparedPicturesTests()
    {
        Log.EchoToConsole = false;
        app = new App(platform);
    }

    public void Dispose() => app.Shutdown();

    /// <summary>
    /// 2 by 2 pixels at 4 bytes a pixel make the 16 bytes.
    /// </summary>
    static Sprite Picture(string name) => new(name, new Texture(name, 2, 2, () => new byte[16]));

    [Fact]
    public void A_copy_built_ahead_has_the_pictures_its_switched_on_parts_show_made_ready_and_no_others()
    {
        Assets.RegisterPrefab("Screens/Card", root =>
        {
            root.AddComponent<Image>().sprite = Picture("face");
            new SceneObject("Body", root.transform).AddComponent<MeshRenderer>().material.mainTexture = Picture("paint").texture;
            var back = new SceneObject("Back", root.transform);
            back.AddComponent<Image>().sprite = Picture("back");
            // Switched off while the prefab is being built, so "back" must be missing from the
            // list.
            back.SetActive(false);
        });

        Assets.Prepare("Screens/Card", new SceneObject("Table").transform);
        Assets.Keep("Screens/Card", new SceneObject("Shelf").transform);

        // One copy from Prepare and one from Keep, each giving the root's sprite before the
        // child's material texture.
        Assert.Equal(["face", "paint", "face", "paint"], platform.readied);
    }
}
