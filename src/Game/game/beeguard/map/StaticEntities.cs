using Engine.UI;
using Game.UI;

namespace Game.BeeGuard
{
    /// <summary>Solid ground the size of its component.</summary>
    public sealed class LandBox : PhyEntityBase
    {
        public new void Init(UIComponent component)
        {
            base.Init(component);
            bindBoxCollider(component);
        }
    }

    /// <summary>Solid ground whose outline runs through its markers in the order of their numbers.</summary>
    public sealed class LandPolygon : PhyEntityBase
    {
        public new void Init(UIComponent component)
        {
            base.Init(component);
            bindPolygonCollider2D(component);
        }
    }

    /// <summary>A solid chain of edges through its markers in child order.</summary>
    public sealed class LandEdge : PhyEntityBase
    {
        public new void Init(UIComponent component)
        {
            base.Init(component);
            bindEdgeCollider2D(component);
        }
    }

    /// <summary>An invisible waypoint that the bees of one hive pass through.</summary>
    public sealed class RoadPoint : PhyEntityBase
    {
        public new void Init(UIComponent component)
        {
            base.Init(component);
            component.Alpha = 0;
            bindBoxCollider(component, trigger: true);
        }
    }

    /// <summary>Lava: a dog that touches it dies.</summary>
    public sealed class AreaFire : PhyEntityBase
    {
        public new void Init(UIComponent component)
        {
            base.Init(component);
            bindBoxCollider(component, trigger: true);
            if (component is fui_BeeGuardArea_1 area)
            {
                SpineUtil.DestroySpine(area.loader2.effectContent);
                SpineUtil.CreateSpine(area.loader2.effectContent, AssetBundleDefine.BeeGuard, SpineAnimationDefine.MAGMA, sync: true).PlaySpine("idle", true);
            }
        }
    }
}

namespace Game.SaveBeeHome
{
    using Game.BeeGuard;

    /// <summary>A hive that sends out bees once the line is drawn.</summary>
    public sealed class BeeHome : PhyEntityBase
    {
        /// <summary>The most bees one hive sends.</summary>
        public const int EmitterMax = 5;

        /// <summary>The bees sent so far.</summary>
        public int EmitterCount { get; set; }

        /// <summary>The road points its bees pass, in level order.</summary>
        public List<RoadPoint> RoadPointList { get; set; } = [];

        public new void Init(UIComponent component)
        {
            base.Init(component);
            bindCircleCollider(component);
            NodeOf(component).Body.Layer = BeeGuardDefine.BeeLayer;
            EmitterCount = 0;
        }
    }
}

namespace Game.SaveBorder
{
    using Game.BeeGuard;

    /// <summary>One of the play screen's four walls.</summary>
    public sealed class Border : PhyEntityBase
    {
        public new void Init(UIComponent component)
        {
            base.Init(component);
            bindBoxCollider(component);
        }
    }
}
