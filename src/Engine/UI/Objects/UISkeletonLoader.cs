namespace Engine.UI;

/// <summary>A frame that hosts a skeletal animation.</summary>
public class UISkeletonLoader : UIObject;
