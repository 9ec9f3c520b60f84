using Duruzu.Game.State;

namespace Duruzu.Tools.Check;

public sealed partial class TablesCheck
{
    // Souvenir pictures kept in the fish atlas under names of their own.
    static readonly string[] SouvenirStillsInFishAtlas = ["コウテイペンギンa", "コウテイペンギン子a"];

    sealed partial class Tables
    {
        /// <summary>Fish and creatures share one atlas: every frame name the tables yield must be its own.</summary>
        public void PictureNames()
        {
            var owners = new Dictionary<string, string>(StringComparer.Ordinal);
            void Claim(string sprite, string owner)
            {
                if (!owners.TryAdd(sprite, owner)) problems.Add($"sprite name {sprite} is wanted by both {owners[sprite]} and {owner}");
            }
            foreach (var s in SouvenirStillsInFishAtlas) Claim(s, "a souvenir");
            for (int i = 1; i <= Pro.FISH_NUM; i++)
                foreach (var s in pro.GetFishSpriteNames(i)) Claim(s, $"fish {i}");
            for (int k = 1; k <= Pro.BFISH_NUM; k++)
                foreach (var s in pro.GetBFishSpriteNames(k)) Claim(s, $"creature {k}");

            // The capsule window and the book show the third frame of these creatures.
            foreach (int k in (int[])[5, 12, 18])
                Expect(pro.GetBFishSpriteNames(k).Length >= 3, $"BCharDataMaster creature {k}: its name gives fewer than three pictures, and screens show the third");
        }
    }
}
