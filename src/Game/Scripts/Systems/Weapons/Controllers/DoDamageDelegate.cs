using System.Numerics;
using Systems.Health;

namespace Systems.Weapons.Controllers;

/// <summary>The weapon's damage callback: a bullet hit <paramref name="attacked"/>.</summary>
public delegate void DoDamageDelegate(IHealthController attacked, float damage, Vector2 impactPoint, Vector2 damageForce);

/// <summary>Returns <paramref name="item"/> to its pool.</summary>
public delegate void PushToPoolDelegate<in T>(T item);
