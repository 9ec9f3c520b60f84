namespace Duruzu.Game;
