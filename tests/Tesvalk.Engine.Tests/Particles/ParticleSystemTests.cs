/*
 * Checks the particle system through what it simulates and what its renderer draws: counts,
 * motion, seeds, bursts, caps, clipping, sheet tiles and allocations. Most tests take a running
 * system from Effect, change some settings, advance it with Step or Simulate, then read its
 * particles or the vertices of the last frame. Tests that need exact counts first stop and clear
 * the system and set its emission rate to 0, so that only bursts or Emit add particles. A second
 * class loads an effect from a scene file and compares it with an instantiated copy.
 */
using Tesvalk.Engine.Tests.UI;
using Tesvalk.Engine.UI;

namespace Tesvalk.Engine.Tests.Particles;

public sealed class ParticleSystemTests : UITest
{
    // A seeded effect at the canvas centre: 60 a second living 1 s, speed 100 to 200 in any direction.
    private ParticleSystem Effect(uint seed = 7, string name = "Fx")
    {
        var o = new SceneObject(name, typeof(RectTransform));
        o.transform.SetParent(Canvas.transform, false);
        var ps = o.AddComponent<ParticleSystem>();
        // Cleared before the seed is set and played again after the last setting, so no particle
        // made under other settings is left over. The Vector2 settings are ranges from x to y: a
        // lifetime of (1, 1) is exactly 1 s, a speed of (100, 200) varies.
        ps.Stop(clear: true);
        ps.useAutoRandomSeed = false;
        ps.randomSeed = seed;
        ps.emissionRate = 60;
        ps.startLifetime = new Vector2(1, 1);
        ps.startSpeed = new Vector2(100, 200);
        ps.startSize = new Vector2(10, 10);
        ps.Play();
        return ps;
    }

    /// <summary>
    /// One frame gives one particle at 60 a second, so a step lasts 1/60 s. The count grows by one
    /// a frame until the first particle reaches its lifetime of 1 s at frame 60, then stays at
    /// about 60 × 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(30, 30, 30)]
    [InlineData(60, 60, 60)]
    // Once the first ones die, births and deaths balance (a frame's rounding either way).
    [InlineData(120, 60, 61)]
    [InlineData(600, 60, 61)]
    public void Under_steady_emission_the_count_rises_to_rate_times_lifetime(int frames, int least, int most)
    {
        var ps = Effect();
        Step(frames);
        Assert.InRange(ps.particleCount, least, most);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(45)]
    [InlineData(90)]
    public void Every_particle_stays_within_the_distance_its_fastest_speed_reaches(int frames)
    {
        var ps = Effect();
        Step(frames);
        // The y of the lifetime is its upper end, so this is the farthest a particle can get in a
        // whole life. Scaled by age, one of 0.25 s may be about 50 units away. The small additions
        // absorb float rounding.
        float reach = 200f * ps.startLifetime.y + 1e-3f;
        Assert.All(ps.particles.ToArray(), p => Assert.True(p.position.magnitude <= reach * MathF.Min(1f, p.age + 1e-3f), $"{p.position} at age {p.age}"));
    }

    /// <summary>
    /// The first two systems differ only in name and run side by side, so equal particles also show
    /// that neither draws random numbers from the other's sequence.
    /// </summary>
    [Fact]
    public void Equal_seeds_give_equal_frames_and_another_seed_another()
    {
        var a = Effect(42, "A");
        var b = Effect(42, "B");
        var c = Effect(43, "C");
        Step(20);
        Assert.Equal(a.particles.ToArray(), b.particles.ToArray());
        Assert.NotEqual(a.particles.ToArray(), c.particles.ToArray());
    }

    [Fact]
    public void Bursts_fire_once_per_cycle_and_a_non_looping_system_stops_emitting_after_its_duration()
    {
        var ps = Effect();
        ps.Stop(clear: true);
        ps.emissionRate = 0;
        ps.loop = false;
        ps.duration = 0.5f;
        // Ten seconds outlast the test, so no death can hide a burst in the counts.
        ps.startLifetime = new Vector2(10, 10);
        ps.bursts.Add(new ParticleBurst(0f, 25));
        ps.bursts.Add(new ParticleBurst(0.25f, 5));
        ps.Play();
        Step(1);
        Assert.Equal(25, ps.particleCount);
        // Together with the first step this makes 31 frames, about 0.52 s, which is past the burst
        // at 0.25 s and the duration of 0.5 s. The count is then 25 + 5. The system no longer
        // plays, but counts as alive while its particles live.
        Step(30);
        Assert.Equal(30, ps.particleCount);
        Assert.False(ps.isPlaying);
        Assert.True(ps.IsAlive());
    }

    [Fact]
    public void Gravity_pulls_and_size_and_colour_follow_the_lifetime()
    {
        var ps = Effect();
        ps.Stop(clear: true);
        ps.emissionRate = 0;
        ps.startSpeed = Vector2.zero;
        ps.gravity = new Vector2(0, -100);
        ps.sizeOverLifetimeEnd = 0f;
        ps.colorOverLifetimeEnd = new Color(1, 1, 1, 0);
        ps.Emit(1);
        // Thirty steps are 0.5 s, half of the lifetime. The fall is about ½ × 100 × 0.5² = 12.5,
        // and the range leaves room for the error of stepwise integration. Halfway to their end
        // values, the size of 10 is 5 and the alpha of 255 is about 127.
        Step(30);
        var p = ps.particles[0];
        Assert.True(p.position.y < -10f && p.position.y > -14f, $"{p.position}");
        var quad = Renderer.lastFrame.Single(d => d.source is ParticleSystemRenderer);
        float width = quad.vertices.Max(v => v.position.x) - quad.vertices.Min(v => v.position.x);
        Assert.Equal(5f, width, 0);
        Assert.InRange(quad.vertices[0].color.a, 125, 130);
    }

    [Fact]
    public void World_particles_stay_behind_when_the_object_moves_and_local_ones_move_with_it()
    {
        var local = Effect(1, "Local");
        var world = Effect(1, "World");
        world.simulationSpace = ParticleSimulationSpace.World;
        foreach (var ps in new[] { local, world })
        {
            ps.Stop(clear: true);
            ps.emissionRate = 0;
            ps.startSpeed = Vector2.zero;
            ps.Emit(1);
        }
        // Draws a frame before the move, so both particles already exist at the centre, x = 540.
        // After the move by 100 the local one has to be at 640 and the world one still at 540.
        Step();
        local.transform.localPosition = new Vector3(100, 0, 0);
        world.transform.localPosition = new Vector3(100, 0, 0);
        Step();
        float CentreX(ParticleSystem ps) => Renderer.lastFrame.Single(d => d.source == ps.particleRenderer).vertices.Average(v => v.position.x);
        Assert.Equal(640f, CentreX(local), 1);
        Assert.Equal(540f, CentreX(world), 1);
    }

    [Fact]
    public void Millions_asked_for_are_capped_with_one_warning()
    {
        var ps = Effect();
        ps.maxParticles = 5_000_000;
        ps.Emit(3_000_000);
        // Asks again once the system is full: the count must not pass the limit, and Assert.Single
        // below fails if a second warning is logged.
        ps.Emit(10);
        Assert.Equal(ParticleSystem.MaxParticlesLimit, ps.particleCount);
        Assert.Equal("ParticleSystem at 'Canvas/Fx': maxParticles 5000000 is more than the 100000 a system holds; capped at 100000.", Assert.Single(LogTexts(LogType.Warning)));
    }

    [Fact]
    public void With_a_clip_on_its_material_particles_wholly_outside_are_left_out_of_the_mesh()
    {
        var ps = Effect();
        ps.startSpeed = new Vector2(300, 300);
        var material = ps.particleRenderer.materialInstance;
        // The vector holds minimum x, minimum y, maximum x and maximum y: a square of 100 around
        // the emitter. At speed 300 a particle flying straight along an axis passes its edge after
        // about 0.17 s, so after 60 steps there are particles on both sides.
        material.SetVector("_ClipRect", new Vector4(490, 910, 590, 1010));
        material.SetFloat("_UseClipRect", 1);
        Step(60);
        var drawn = Renderer.lastFrame.Single(d => d.source is ParticleSystemRenderer);
        int quads = drawn.vertices.Length / 4;
        // At least one quad is drawn and at least one particle left out, so neither an empty mesh
        // nor an unclipped one passes.
        Assert.InRange(quads, 1, ps.particleCount - 1);
        for (int q = 0; q < quads; q++)
        {
            var cx = drawn.vertices.Skip(q * 4).Take(4).Average(v => v.position.x);
            var cy = drawn.vertices.Skip(q * 4).Take(4).Average(v => v.position.y);
            // Particles are 10 wide, so a quad reaches at most 5 × √2, about 7.1, from its centre.
            // A centre up to 8 outside the square may therefore belong to a quad that still
            // overlaps it.
            Assert.InRange(cx, 490 - 8, 590 + 8);
            Assert.InRange(cy, 910 - 8, 1010 + 8);
        }
    }

    [Fact]
    public void A_steady_frame_of_live_particles_allocates_nothing()
    {
        var ps = Effect();
        ps.maxParticles = 2000;
        ps.emissionRate = 1000;
        // Warms up for 1.5 s, longer than a lifetime, so births and deaths balance and the buffers
        // have grown before anything is measured. The maximum of 2000 stays clear of the roughly
        // 1000 live particles.
        Step(90);
        var renderer = ps.particleRenderer;
        // The best of three spells of 30 frames: a buffer growing to a new peak of live particles
        // (or the runtime's own first-time work) may land in one spell; a cost of every frame shows in all.
        long least = long.MaxValue;
        for (int spell = 0; spell < 3 && least > 0; spell++)
        {
            // Counts this thread's allocations only. The loop calls Simulate and PrepareForDraw
            // directly instead of Step, so the rest of a frame's work isn't measured.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 30; i++)
            {
                ps.Simulate(Dt);
                Assert.True(renderer.PrepareForDraw());
            }
            least = System.Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
        // Shows that the spells worked on a full system: 1000 a second for 1 s, plus up to one
        // frame's births, 1000 / 60 or about 17.
        Assert.InRange(ps.particleCount, 1000, 1017);
    }

    [Theory]
    // 2 × 2 tiles of the sprite's quarter (0.5 … 1, 0 … 0.5) of its texture, read top row first.
    [InlineData(0.05f, 0.5f, 0.25f)]
    [InlineData(0.30f, 0.75f, 0.25f)]
    [InlineData(0.55f, 0.5f, 0f)]
    [InlineData(0.80f, 0.75f, 0f)]
    public void An_animated_sheet_shows_its_tiles_in_order_over_a_life(float age, float u0, float v0)
    {
        var ps = Effect();
        ps.Stop(clear: true);
        ps.emissionRate = 0;
        ps.startSpeed = Vector2.zero;
        var r = ps.particleRenderer;
        r.sprite = Sprite.Create(new Texture2D(64, 64), new Rect(32, 0, 32, 32), new Vector2(0.5f, 0.5f));
        r.sheetTilesX = 2;
        r.sheetTilesY = 2;
        r.sheetAnimate = true;
        ps.Emit(1);
        // A single step as long as the wanted age. With a lifetime of 1 s the age is also the
        // fraction lived, so 0.30 × 4 = 1.2 selects tile 1, the right one of the top row: u = 0.5
        // + 0.25 and v = 0.25. Vertex 0 is the tile's lower left corner.
        ps.Simulate(age);
        Assert.True(r.PrepareForDraw());
        var uv = r.screenMesh.Vertices[0].uv0;
        Assert.Equal(u0, uv.x, 4);
        Assert.Equal(v0, uv.y, 4);
    }

    /// <summary>
    /// NaN, negative and infinite steps have to be ignored, not thrown on. The particles are copied
    /// to an array beforehand, so the comparison doesn't read the same live data twice.
    /// </summary>
    [Fact]
    public void Bad_steps_change_nothing()
    {
        var ps = Effect();
        Step(10);
        var before = ps.particles.ToArray();
        ps.Simulate(float.NaN);
        ps.Simulate(-1);
        ps.Simulate(float.PositiveInfinity);
        Assert.Equal(before, ps.particles.ToArray());
    }
}

/// <summary>
/// Covers the way from scene text through the loader to a copied object, which the tests above skip
/// by building their systems in code.
/// </summary>
public sealed class ParticleTemplateTests : EngineTest
{
    [Fact]
    public void A_scene_file_sets_up_an_effect_and_a_copy_replays_it_under_the_same_seed()
    {
        Files.Add("Scenes/Fx.scene", """
            { "objects": [ { "name": "Canvas", "components": [ { "type": "RectTransform" }, { "type": "UI.Canvas" } ],
              "children": [ { "name": "Fx", "components": [
                { "type": "UI.ParticleSystem", "useAutoRandomSeed": false, "randomSeed": 9, "emissionRate": 0, "loop": false,
                  "startSpeed": [50, 80], "simulationSpace": "World", "bursts": [ { "time": 0, "count": 12 }, { "time": 0.1, "count": 3 } ] },
                { "type": "UI.ParticleSystemRenderer", "sheetTilesX": 2, "sheetTilesY": 2 } ] } ] } ] }
            """);
        Engine.SceneList.Add("Scenes/Fx");
        Engine.LoadSceneNow("Fx");
        var original = SceneObject.Find("Fx")!.GetComponent<Tesvalk.Engine.UI.ParticleSystem>()!;
        // Copied before the first step, so both systems start from the beginning and can be
        // compared after the same ten frames.
        var copy = EngineObject.Instantiate(original.sceneObject, original.transform.parent, false).GetComponent<Tesvalk.Engine.UI.ParticleSystem>()!;
        Step(10);
        // Ten frames are about 0.17 s, past the second burst at 0.1 s, so 12 + 3 particles exist.
        // The tile count of 2 × 2 and the World setting show that values read from the file reach
        // the copy too.
        Assert.Equal(15, original.particleCount);
        Assert.Equal(Tesvalk.Engine.UI.ParticleSimulationSpace.World, copy.simulationSpace);
        Assert.Equal(4, copy.particleRenderer.sheetTileCount);
        Assert.Equal(original.particles.ToArray().Select(p => p.velocity), copy.particles.ToArray().Select(p => p.velocity));
        Assert.Empty(LogTexts(LogType.Warning));
    }
}
