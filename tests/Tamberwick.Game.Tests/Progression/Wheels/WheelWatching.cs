using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Progression.Wheels;
using static Tamberwick.Game.Battle.Audio.AudioDataSO;

namespace Tamberwick.Game.Tests.Progression.Wheels;

/// <summary>What a player sees and hears of the wheel in the open popup.</summary>
internal static class WheelWatching
{
    extension(GameDriver game)
    {
        public PrizeWheel OpenWheel => game.Find<PrizeWheel>("Axle");

        /// <summary>The picture on the wheel that stands nearest to the pointer.</summary>
        public SceneObject PictureUnderPointer()
        {
            var pointer = game.Find("Wheel/Pointer").Position;
            return game.Find("Axle/Face").GetAllInChildren<Image>().Skip(1).Where(image => image.IsRunning)
                .MinBy(image => Vector3.Distance(image.Position, pointer))!.Owner;
        }

        /// <summary>The paint of the wheel's face on the line from the hub to the pointer.</summary>
        public uint PaintUnderPointer()
        {
            var face = game.Find("Axle/Face");
            var sprite = face.Require<Image>().Sprite!;
            var spot = Vector2.Normalize(face.ToLocal(game.Find("Wheel/Pointer").Position.XY())) * 150;
            using var bitmap = sprite.ToBitmap((int)sprite.Size.X, (int)sprite.Size.Y);
            return (uint)bitmap.GetPixel((int)(bitmap.Width / 2 + spot.X), (int)(bitmap.Height / 2 - spot.Y));
        }

        public List<(UISounds Sound, double At)> ListenToWheel()
        {
            var heard = new List<(UISounds, double)>();
            Channels.Audio.OnEventRaised.Listen(game.OpenWheel, (sender, e) =>
            {
                if (sender is PrizeWheel && e is OnUIAudioPlayedArgs played)
                    heard.Add((played.uiSoundType, Time.Now));
            });
            return heard;
        }
    }

    /// <summary>Whether two colours are the same but for a gradient's step.</summary>
    public static bool LookAlike(uint one, uint other) =>
        BitConverter.GetBytes(one).Zip(BitConverter.GetBytes(other), (a, b) => Math.Abs(a - b)).Max() < 8;
}
