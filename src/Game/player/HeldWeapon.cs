namespace Game.Player;

/// <summary>A weapon as it was held: its id (0 = none), uses left and the attack it had added.</summary>
public readonly record struct HeldWeapon(int WeaponId, int UseTimes, int AtkBonus);
