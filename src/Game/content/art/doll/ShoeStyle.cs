namespace Game;

/// <summary>The upper of a shoe.</summary>
enum ShoeStyle { Pump, PeepToe, Slingback, MaryJane, Mule, Sandal, Gladiator, Sneaker, AnkleBoot, CalfBoot, KneeBoot, OverKneeBoot, Ballet }
