-- The board: a placeholder for the puzzle to come. Back returns to the title.
local class = require("core.class")
local Log = CS.Vek.Log
local SceneObject = CS.Tesvalk.Engine.SceneObject
local GC = CS.System.GC

local Board = class.define("ui.Board")

function Board:Awake()
  self.env = CS.CSLuaEnvComponent.Create()
end

-- The first frame: every object of the scene is awake and can be found.
function Board:Start()
  local canvas = SceneObject.Find("BoardCanvas")
  if canvas == nil then
    error("the board scene has no 'BoardCanvas'")
  end
  self.back = canvas.transform:Find("BackButton").sceneObject:GetComponent("Tesvalk.Engine.UI.Button")
  self.back.onClick:AddListener(function()
    Log.Info("back to the title", "Board")
    self.env:ResetLuaEnvAndLoadScene("Scenes/Main", "")
  end)
  Log.Info("board shown", "Board")
end

function Board:OnDestroy()
  if self.back == nil then
    return
  end
  self.back.onClick:RemoveAllListeners()
  GC.Collect()
  GC.WaitForPendingFinalizers()
end

return Board
