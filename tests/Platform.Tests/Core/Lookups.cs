/*
 * Small component types let lookups search by base class and interface.
 */
namespace YokaiBlade.Platform.Tests.Core;

internal interface IHittable { }

internal class EnemyBase : Component { }

internal sealed class Demon : EnemyBase, IHittable { }

internal sealed class Crate : Component, IHittable { }
