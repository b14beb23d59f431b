/*
 * Maps a kind word, matched exactly and with case, to a new entity wrapped around the given
 * component. Each helper creates the concrete class and calls its Init, which sets up the
 * component's body and colliders. A new kind needs both a case in the switch and a helper.
 */
using Engine.UI;
using Game.SaveBeeHome;
using Game.SaveBorder;
using Game.UI;

namespace Game.BeeGuard;

/// <summary>Makes the physics entity that a level child's kind word names.</summary>
public sealed class PhyEntityFactory : Singleton<PhyEntityFactory>
{
    /// <summary>The new entity, or null for a null name or a word that names no kind.</summary>
    public PhyEntityBase? CreateEntity(string? name, UIComponent component) => name switch
    {
        "dog" => createDog(component),
        "landbox" => createLandBox(component),
        "landpolygon" => createLandPolygon(component),
        "landedge" => createLandEdge(component),
        "beehome" => createBeeHome(component),
        "roadpoint" => createRoadPoint(component),
        "border" => createBorder(component),
        "areafire" => createAreaFire(component),
        _ => null,
    };

    private static Dog createDog(UIComponent component)
    {
        var entity = new Dog();
        entity.Init(component);
        return entity;
    }

    private static LandBox createLandBox(UIComponent component)
    {
        // Init is hidden with "new" in the entity classes, not overridden, so it must be called
        // through the concrete type for the colliders to be made.
        var entity = new LandBox();
        entity.Init(component);
        return entity;
    }

    private static LandPolygon createLandPolygon(UIComponent component)
    {
        // The entity is returned even when a marker has no number; its Collider2D is then null.
        var entity = new LandPolygon();
        entity.Init(component);
        return entity;
    }

    private static LandEdge createLandEdge(UIComponent component)
    {
        var entity = new LandEdge();
        entity.Init(component);
        return entity;
    }

    private static BeeHome createBeeHome(UIComponent component)
    {
        var entity = new BeeHome();
        entity.Init(component);
        return entity;
    }

    private static RoadPoint createRoadPoint(UIComponent component)
    {
        // The collider is a trigger, yet a touch query can still return it, which is why the line
        // control lists road points as exceptions.
        var entity = new RoadPoint();
        entity.Init(component);
        return entity;
    }

    private static Border createBorder(UIComponent component)
    {
        var entity = new Border();
        entity.Init(component);
        return entity;
    }

    private static AreaFire createAreaFire(UIComponent component)
    {
        var entity = new AreaFire();
        entity.Init(component);
        return entity;
    }
}
