namespace Game;

/// <summary>The top edge of a top or a dress bodice.</summary>
enum Neckline { Crew, Scoop, Vee, Boat, Strapless, Halter, Turtle, Collar, WideCollar }
