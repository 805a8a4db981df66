/*
 * Guards by reflection where map state may live. SceneFields gathers the name and type of the
 * instance fields of MapScene and TileMap, and the first test looks for a static field with the
 * same pair in the other types of that assembly. The second test checks the statics of the two
 * classes themselves.
 */
using System.Reflection;
using Xunit;

namespace Oriel.Tests;

/// <summary>The map's state has one owner: the scene. Nothing else keeps a class-wide field of the same name.</summary>
public class MapSceneOwnershipTests
{
    /// <summary>
    /// DeclaredOnly leaves inherited fields out, so a field is reported once, under the type that
    /// declares it.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // name and type of each field the scene keeps (its own and the grid's)
    private static HashSet<(string, Type)> SceneFields() => typeof(MapScene).GetFields(Declared | BindingFlags.Instance)
        .Concat(typeof(TileMap).GetFields(Declared | BindingFlags.Instance))
        .Where(f => !f.Name.Contains('<'))
        .Select(f => (f.Name, f.FieldType)).ToHashSet();

    [Fact]
    public void NoOtherTypeDeclaresAClassWideFieldNamedAfterTheScenesState()
    {
        // The three known fields prove that the reflection finds something; with an empty set the
        // search below would pass without checking anything.
        var fields = SceneFields();
        Assert.Contains(("charsInMap", typeof(ObjectVector)), fields);
        Assert.Contains(("cameraX", typeof(int)), fields);
        Assert.Contains(("mapId", typeof(int)), fields);
        var offenders = typeof(MapScene).Assembly.GetTypes()
            .Where(t => t != typeof(MapScene) && t != typeof(TileMap))
            .SelectMany(t => t.GetFields(Declared | BindingFlags.Static).Select(f => (t, f)))
            .Where(p => !p.f.IsLiteral && fields.Contains((p.f.Name, p.f.FieldType)))
            .Select(p => $"{p.t.FullName}.{p.f.Name}")
            .ToList();
        Assert.Empty(offenders);
    }

    [Fact]
    public void TheGridKeepsNoClassWideStateOfItsOwn()
    {
        // A readonly field of a reference type counts as mutable too, since its contents can still
        // change. Constants and readonly value types are allowed.
        var mutable = typeof(TileMap).GetFields(Declared | BindingFlags.Static).Where(f => !f.IsLiteral && !f.IsInitOnly)
            .Concat(typeof(TileMap).GetFields(Declared | BindingFlags.Static).Where(f => f.IsInitOnly && !f.FieldType.IsValueType))
            .Select(f => f.Name).ToList();
        Assert.Empty(mutable);
        Assert.Empty(typeof(MapScene).GetFields(Declared | BindingFlags.Static).Where(f => f.Name != nameof(MapScene.current)).Select(f => f.Name));
    }
}
