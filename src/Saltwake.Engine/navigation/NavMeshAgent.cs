namespace Saltwake.Engine.Navigation;

/// <summary>Marks an object that the computer may steer, and carries the speed at which it travels.</summary>
public sealed class NavMeshAgent : Component
{
    public float Speed { get; set; }
}
