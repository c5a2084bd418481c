/*
 * Checks how scenes and templates are registered by name and brought to life. A scene is defined
 * with a builder that runs on loading, and the objects it makes belong to that scene; a scene
 * loaded alone replaces what was there, an additive one joins it. Direct loads act at once, while
 * the asynchronous ones take effect during the next frame. The tests keep the components the
 * builders make and ask them whether they are alive, how often they were updated and which scene
 * they belong to.
 */
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Platform.Core;

public sealed class SceneTests
{
    private sealed class Marker : Behaviour
    {
        public int frames;
        public bool heardDestroy;
        protected internal override void Update() => frames++;
        protected internal override void OnDestroy() => heardDestroy = true;
    }

    /// <summary>
    /// Names no scene, so the object goes to the scene whose builder is running or, outside a
    /// builder, to the active one.
    /// </summary>
    private static Marker Build(string name) => new GameObject(name).Add(new Marker());

    [Fact]
    public void A_scene_loaded_alone_replaces_every_loaded_scene_and_one_loaded_additively_joins_them()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var scenes = host.run.scenes;
        // Filled in by the builders, so each stays null until its scene has been loaded.
        Marker? loading = null, main = null, auction = null;
        scenes.Define("loading", () => loading = Build("splash"));
        scenes.Define("Main", () => main = Build("level"));
        scenes.Define("auction", () => auction = Build("auctioneer"));

        scenes.Load("loading");
        // Made outside any builder, to show that objects added during play belong to the active
        // scene and go away with it.
        var stray = Build("made at run time");
        Assert.Same(scenes.Find("loading"), stray.gameObject.sceneOf);
        host.Frame();

        var mainScene = scenes.Load("Main");
        // No frame has run since the load: replacing a scene destroys its objects at once, where
        // GameObject.Destroy would wait for the frame to end.
        Assert.False(loading!.Alive());
        Assert.False(stray.Alive());
        Assert.True(loading!.heardDestroy);
        Assert.Same(mainScene, scenes.active);
        Assert.Equal(["Main"], scenes.loadedScenes.Select(s => s.name));

        var extra = scenes.Load("auction", additive: true);
        Assert.Same(extra, auction!.gameObject.sceneOf);
        Assert.Same(mainScene, scenes.active);
        // An additive load leaves the active scene as it was, so new objects still go to Main.
        Assert.Same(mainScene, Build("later").gameObject.sceneOf);
        host.Frame();
        // Both scenes were loaded after the last frame, so one frame gives one update in each.
        Assert.Equal((1, 1), (main!.frames, auction.frames));

        // An unknown name throws to the caller of Load; it is not logged as a fault of the host,
        // as the next line shows.
        Assert.Throws<ArgumentException>(() => scenes.Load("nowhere"));
        Assert.Empty(host.faults);
    }

    [Fact]
    public void An_additive_scene_unloads_in_the_background_at_the_end_of_the_frame_and_the_main_scene_plays_on()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var scenes = host.run.scenes;
        Marker? main = null, auction = null;
        scenes.Define("Main", () => main = Build("level"));
        scenes.Define("auction", () => auction = Build("auctioneer"));
        scenes.Load("Main");
        var loading = scenes.LoadAsync("auction", additive: true);
        // The builder has not run yet; it runs in the next frame.
        Assert.Null(auction);
        host.Frame();
        Assert.True(loading.isDone);
        Assert.NotNull(auction);

        var done = 0;
        var unloading = scenes.UnloadAsync("auction");
        unloading.completed += () => done++;
        // Asking for the unload changes nothing until the frame ends, so code later in the same
        // frame can still use the scene's objects.
        Assert.True(auction!.Alive());
        host.Frame();

        Assert.True(unloading.isDone);
        Assert.Equal(1, done);
        Assert.False(auction.Alive());
        // Holds both when the scene can no longer be found and when it is found but not loaded.
        Assert.False(scenes.Find("auction") is { isLoaded: true });
        Assert.Equal(["Main"], scenes.loadedScenes.Select(s => s.name));
        Assert.True(main!.Alive());
        // Taken after the unload, so the comparison shows that Main goes on updating from there.
        var frames = main.frames;
        host.Frame();
        Assert.Equal(frames + 1, main.frames);
    }

    [Fact]
    public void Templates_load_by_name_and_a_wrong_name_or_kind_says_so()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        // The builder returns a component, and that component's type is the kind under which the
        // template can be asked for.
        host.run.templates.Register(new Template<Marker>("CompetitionManager", parent =>
        {
            var go = new GameObject("manager", parent);
            new GameObject("child", go.transform);
            return go.Add(new Marker());
        }));
        var parent = new GameObject("hud").transform;

        var made = host.run.templates.Instantiate<Marker>("CompetitionManager", parent);
        Assert.Same(parent, made.transform.parent);
        Assert.Equal(1, made.transform.childCount);
        Assert.True(host.run.templates.Has("CompetitionManager"));
        Assert.False(host.run.templates.Has("BallRanking"));
        Assert.Throws<ArgumentException>(() => host.run.templates.Instantiate("BallRanking"));
        // The name is known, but what it builds is a Marker and not a Camera, so the failure is a
        // cast error and not the argument error of an unknown name.
        Assert.Throws<InvalidCastException>(() => host.run.templates.Instantiate<Camera>("CompetitionManager"));
    }
}
