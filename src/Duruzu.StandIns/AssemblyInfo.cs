namespace Duruzu.StandIns;
