/*
 * Names the choices tutorial data is written in: what advances a stage, how a tutorial starts,
 * where an element sits and how a gesture moves.
 */
namespace Mossgrove.Tutorial;

public enum TriggerType { NONE = 0, SCREEN_CLICK = 1, BUTTON = 2, GAME_ACTION = 3, HIGHLIGHT_CLICK = 4, MANUAL = 5, IMMEDIATE = 6 }

public enum TutorialStartType { IMMEDIATE = 0, HOOK = 1 }

public enum Side { Above = 0, Right = 1, Below = 2, Left = 3, Free = 4 }

public enum AnimationType { NONE = 0, LINEAR_MOVEMENT = 1, OSCILLATE = 2, CUSTOM = 3 }

public enum AnimationSetting { LOOP = 0, PING_PONG = 1, ONCE_ONLY = 2 }

public enum TutorialUIElementType { NONE = 0, HIGHLIGHT = 1, POPUP = 2, ARROW = 3, GESTURE = 4 }
