namespace Enemymau;

/// <summary>Anything the hero's frost can hold in place.</summary>
public interface IFreezable
{
    void Freeze(float freezeTime);
    bool IsFrozen { get; }
}
