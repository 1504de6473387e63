-- The title screen.
local class = require("core.class")
local Log = CS.Vek.Log

local Title = class.define("ui.Title")

function Title:Awake()
  -- The environment ticker lives on a persistent object; scripts create it.
  CS.CSLuaEnvComponent.Create()
  self.frames = 0
  Log.Info("title awake on " .. self.host.name, "Title")
end

function Title:Start()
  Log.Info("Tesvalk", "Title")
  -- The board tile comes from the packaged bundles (or their downloaded copies).
  local res = CS.ResManager.GetInstance()
  local tile = res:LoadUI("Prefabs/Board/Tile")
  local texture = res:LoadTexture("Textures/Board/Tile")
  if tile ~= nil and texture ~= nil then
    Log.Info("board tile " .. tile.name .. " with a " .. texture.width .. "x" .. texture.height .. " texture", "Title")
  else
    Log.Waring("board tile not found in the bundles", "Title")
  end
end

function Title:Update()
  self.frames = self.frames + 1
end

function Title:OnDestroy()
  Log.Info("title closed after " .. self.frames .. " frames", "Title")
end

return Title
