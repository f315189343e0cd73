/*
 * Vehicle setup choices; SpeedType selects the factor DriveMath.CapSpeed uses to limit velocity.
 */
namespace Wheelhouse.Vehicles;

public enum CarDriveType { FrontWheelDrive = 0, RearWheelDrive = 1, FourWheelDrive = 2 }

public enum CarSteerType { FrontSteerWheels = 0, RearSteerWheels = 1, FourSteerWheels = 2 }

public enum SpeedType { MPH = 0, KPH = 1 }
