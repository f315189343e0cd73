using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wheelhouse.Content.Tests;

/// <summary>
/// Class-wide values live in the registry each app owns (<see cref="ServiceRegistry"/>), so a test's fresh app starts
/// from nothing and apps on parallel test threads never meet. A mutable static field would break both.
/// </summary>
public sealed class ClassWideStateTests
{
    /// <summary>Process-wide on purpose: resources of the process, caches of what is the same for every app, id counters.</summary>
    static readonly HashSet<string> ProcessWide =
    [
        "Log.file", "Log.<EchoToConsole>k__BackingField", "Log.<KeepsRecent>k__BackingField", "DataFolder.heldLock",
        "Collider.nextId", "ParticleSystem.seeds", "ScreenPieces.<Screens>k__BackingField", "ArtWarmUp.painting",
    ];

    [Fact]
    public void Engine_game_and_content_keep_no_mutable_static_fields()
    {
        var assemblies = new[] { typeof(App).Assembly, typeof(GameManager).Assembly, typeof(ContentCatalog).Assembly };
        var mutable = assemblies.SelectMany(a => a.GetTypes())
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsInitOnly && !f.IsLiteral && !f.IsDefined(typeof(ThreadStaticAttribute)))
                .Select(f => $"{t.Name}.{f.Name}"))
            .Where(name => !ProcessWide.Contains(name))
            .ToList();

        Assert.Empty(mutable);
    }
}
